using System.Diagnostics;
using System.Numerics;
using Silk.NET.OpenGL;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The rats in the real game: a fight by the berry patch filmed from the player's camera with the HUD over it,
/// the same moments from the side, and maps from above of the baked walkable ground with every territory, its
/// patrol loop, the ways planned along it and the trail each rat really walked.
/// </summary>
internal static class RatViews
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float TrailSeconds = 40f;

    private static readonly Vector2 BitePoint = new(Width * 0.5f, Height * 0.55f);

    private static readonly Color MainGround = Color.Rgb(0xA9D58A);
    private static readonly Color Islands = Color.Rgb(0x8FA7C2);
    private static readonly Color Obstructed = Color.Rgb(0x5A4433);
    private static readonly Color Steep = Color.Rgb(0x8A8A80);
    private static readonly Color Nothing = Color.Rgb(0x202020);
    private static readonly Color Planned = Color.Rgb(0xFFFFFF);
    private static readonly Color Trail = Color.Rgb(0xD0309A);
    private static readonly Color Start = Color.Rgb(0xE02020);

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var play = ShippedPlay.Enter(Width, Height);
        var area = play.Host.FindObjectOfType<WalkableArea>()!;
        var rats = new List<RatEnemyAI>();
        play.Host.FindObjectsOfType(rats);
        Console.WriteLine($"walkable ground: {area.Map!.CellCount:N0} cells of {area.Map.CellSize} m, {area.Map.OpenCount:N0} open, {area.Map.RegionCount} regions; rebaked in {TimeRebake(area):F0} ms");
        var trails = WalkLoops(play, rats);
        WriteMaps(play, area.Map, rats, trails, folder);
        Fight(play, rats.First(rat => rat.Name == "Berry Rat"), folder);
        Console.WriteLine($"A rat fight and maps of the walkable ground in {folder}");
    }

    private static double TimeRebake(WalkableArea area)
    {
        var clock = Stopwatch.StartNew();
        area.Rebake();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Lets the rats patrol undisturbed, with the hero parked by the stump, and records where each went.</summary>
    private static Dictionary<RatEnemyAI, List<Vector3>> WalkLoops(ShippedPlay play, List<RatEnemyAI> rats)
    {
        var trails = rats.ToDictionary(rat => rat, _ => new List<Vector3>());
        for (var frame = 0; frame < TrailSeconds * 10f; frame++)
        {
            play.Run(0.1f);
            foreach (var rat in rats)
            {
                trails[rat].Add(rat.Transform.Position);
            }
        }

        return trails;
    }

    private static void WriteMaps(ShippedPlay play, WalkMap map, List<RatEnemyAI> rats, Dictionary<RatEnemyAI, List<Vector3>> trails, string folder)
    {
        var whole = new MapCanvas(map.Origin, map.CellSize, map.Columns, map.Rows);
        Paint(whole, map);
        foreach (var rat in rats)
        {
            Overlay(whole, play, rat, trails[rat], thickness: 1);
        }

        whole.Save(Path.Combine(folder, "walkable-map.png"));
        const float Span = 16f;
        const float MetresPerPixel = 0.04f;
        foreach (var rat in rats)
        {
            var centre = rat.zoneCenter!.Position;
            var corner = new Vector2(centre.X - (Span * 0.5f), centre.Z - (Span * 0.5f));
            var close = new MapCanvas(corner, MetresPerPixel, (int)(Span / MetresPerPixel), (int)(Span / MetresPerPixel));
            Paint(close, map);
            Overlay(close, play, rat, trails[rat], thickness: 2);
            close.Save(Path.Combine(folder, $"walkable-{rat.Name.ToLowerInvariant().Replace(' ', '-')}.png"));
        }
    }

    private static void Paint(MapCanvas canvas, WalkMap map)
    {
        var sizes = new int[map.RegionCount];
        for (var cell = 0; cell < map.CellCount; cell++)
        {
            if (map.RegionOf(cell) >= 0)
            {
                sizes[map.RegionOf(cell)]++;
            }
        }

        var main = Array.IndexOf(sizes, sizes.Max());
        var half = new Vector2(map.CellSize * 0.5f);
        for (var cell = 0; cell < map.CellCount; cell++)
        {
            var centre = map.CentreOf(cell);
            var at = new Vector2(centre.X, centre.Z);
            var color = map.KindOf(cell) switch
            {
                WalkCell.Open => map.RegionOf(cell) == main ? MainGround : Islands,
                WalkCell.Obstructed => Obstructed,
                WalkCell.TooSteep => Steep,
                _ => Nothing,
            };
            canvas.Fill(at - half, at + half - new Vector2(1e-4f), color);
        }
    }

    /// <summary>The rat's own wire drawing, the way planned along each leg of its loop, and the trail it walked.</summary>
    private static void Overlay(MapCanvas canvas, ShippedPlay play, RatEnemyAI rat, List<Vector3> trail, int thickness)
    {
        for (var i = 0; i < rat.patrolPoints.Count; i++)
        {
            var corners = PlannedWay(play, rat.patrolPoints[i].Position, rat.patrolPoints[(i + 1) % rat.patrolPoints.Count].Position);
            for (var c = 1; c < corners.Count; c++)
            {
                canvas.Line(corners[c - 1], corners[c], Planned, thickness);
            }
        }

        rat.DrawWires((centre, radius, color) => canvas.Circle(centre, radius, color, thickness), (a, b, color) => canvas.Line(a, b, color, thickness));
        foreach (var at in trail)
        {
            canvas.Dot(at, thickness, Trail);
        }

        foreach (var point in rat.patrolPoints)
        {
            canvas.Dot(point.Position, thickness + 2, Color.Rgb(0x00C8C8));
        }

        canvas.Dot(rat.InitialPosition, thickness + 3, Start);
    }

    /// <summary>The way a walker would plan from one point to another, as its corners with the start first.</summary>
    private static List<Vector3> PlannedWay(ShippedPlay play, Vector3 from, Vector3 to)
    {
        var walker = new Walker();
        var probe = play.Host.Spawn(new SceneObject("Way probe") { Position = from, Components = { walker } });
        walker.Destination = to;
        play.Host.RunFrame(0f);
        var corners = new List<Vector3> { from };
        for (var i = 0; i < walker.Route.Count; i++)
        {
            corners.Add(walker.Route[i]);
        }

        probe.Destroy();
        play.Host.RunFrame(0f);
        return corners;
    }

    /// <summary>A level-3 hero walks into the berry rat's sight facing it, takes its bites and bites back until the rat falls.</summary>
    private static void Fight(ShippedPlay play, RatEnemyAI rat, string folder)
    {
        var stats = play.Service<IHeroStatsService>();
        stats.Level.Value = 3;
        AimPointer(play);
        var hero = play.Hero;
        var ahead = rat.Transform.Position + (rat.Transform.Forward * 2.4f);
        Place(play, hero, ahead, rat.Transform.Position);
        play.RunUntil(() => rat.CurrentState == RatState.Attacking, 6f);
        var health = stats.Health.Value;
        play.RunUntil(() => stats.Health.Value < health, 3f);
        play.Run(0.15f);
        Save(play, folder, "fight-rat-bites");
        play.Run(0.3f);
        Bite(play);
        play.Run(0.7f);
        Save(play, folder, "fight-hero-bites");
        play.Run(0.8f);
        Bite(play);
        play.Run(1.5f);
        Bite(play);
        play.Run(0.75f);
        Save(play, folder, "fight-bar-drained");
        play.Run(0.75f);
        Bite(play);
        play.Run(2f);
        Save(play, folder, "fight-rat-down");
        Console.WriteLine($"fight: rat {rat.CurrentState} at {rat.ratHP} health, hero at {stats.Health.Value} health, level {stats.Level.Value} with {stats.Experience.Value} experience");
    }

    /// <summary>
    /// Brings the pointer to where the bites will click before the fight, then steps for a frame so that the follow
    /// camera has the view again: the pointer's own move turns the orbit camera on, as a player's first touch of the mouse does.
    /// </summary>
    private static void AimPointer(ShippedPlay play)
    {
        play.Host.InputQueue.Add(InputEvent.PointerMoved(BitePoint));
        play.Run(0.1f);
        play.Host.InputQueue.Add(InputEvent.KeyDown(Key.W));
        play.Run(1f / 60f);
        play.Host.InputQueue.Add(InputEvent.KeyUp(Key.W));
        play.Run(0.1f);
    }

    private static void Place(ShippedPlay play, SceneObject hero, Vector3 at, Vector3 facing)
    {
        var before = hero.Position;
        hero.Position = at with { Y = MeadowTerrain.HeightAt(at.X, at.Z) + 0.02f };
        hero.Transform.LookAt(facing with { Y = hero.Position.Y });
        hero.GetComponent<Hero>()!.TeleportCamera(hero.Transform, hero.Position - before, 0);
        play.Run(0.05f);
    }

    /// <summary>The attack key of keyboard play: a left click away from the HUD's widgets.</summary>
    private static void Bite(ShippedPlay play)
    {
        play.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, BitePoint));
        play.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, BitePoint));
    }

    /// <summary>The player's view with the HUD over it, and the same moment from the side, close to the fight.</summary>
    private static void Save(ShippedPlay play, string folder, string name)
    {
        var camera = play.Host.FindObjectOfType<Camera>()!;
        var world = play.Host.Rendering.ImageRenderer!.Render(camera, Width, Height);
        using (var interfaceTarget = new InterfaceTarget(GL.GetApi(play.Window.GetProcAddress)))
        {
            InterfaceTarget.Over(interfaceTarget.Draw(play.Host.Ui.DrawList, Width, Height), world);
        }

        PngFile.Write(Path.Combine(folder, name + ".png"), world, Width, Height);
        var hero = play.Hero;
        var (position, rotation, fieldOfView) = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        var side = Vector3.Normalize(Vector3.Cross(hero.Transform.Forward, Vector3.UnitY));
        camera.Transform.Position = hero.Position + (side * 1.3f) + new Vector3(0f, 0.35f, 0f) + (hero.Transform.Forward * 0.25f);
        camera.Transform.LookAt(hero.Position + (hero.Transform.Forward * 0.25f) + new Vector3(0f, 0.08f, 0f));
        camera.FieldOfView = 40f;
        PngFile.Write(Path.Combine(folder, name + "-side.png"), play.Host.Rendering.ImageRenderer.Render(camera, Width, Height), Width, Height);
        (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView) = (position, rotation, fieldOfView);
    }
}
