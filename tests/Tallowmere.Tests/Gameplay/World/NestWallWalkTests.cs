using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Tests.Gameplay.HeroCamera;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.WholeLife;

namespace Tallowmere.Tests.Gameplay.World;

/// <summary>A mouse that follows the nest's round wall, as strangers did looking for a basket or the way out, keeps its feet on the floor.</summary>
public sealed class NestWallWalkTests
{
    /// <summary>The floor's strewn straw and the mat's rim lift a mouse by no more than this.</summary>
    private const float HighestOffTheFloor = 0.05f;

    /// <param name="fromWall">How far in from the wall the mouse walks: its flank all but brushing the staves, or through the row of lamps.</param>
    [Theory]
    [InlineData(0.26f)]
    [InlineData(0.3f)]
    public void A_mouse_walking_round_the_nest_by_its_wall_is_never_lifted_onto_what_stands_at_its_foot(float fromWall)
    {
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var lifted = new List<string>();

        // Round both ways from beside the door, which stands at 180 degrees, to the bed at 0.
        foreach (var (from, step) in new[] { (165f, -1f), (-165f, 1f) })
        {
            for (var degrees = from; MathF.Abs(degrees) > 30f; degrees += step * 10f)
            {
                var angle = degrees * MathF.PI / 180f;
                var at = NestPlace.Origin + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (NestRoom.Radius - fromWall));
                if (InALamp(at))
                {
                    continue;
                }

                hero.Position = at + new Vector3(0f, 0.02f, 0f);
                hero.EulerAngles = new Vector3(0f, degrees + (step * 90f), 0f);
                game.Run(0.2f);
                game.Hold(Key.W);
                var highest = 0f;
                for (var frame = 0; frame < 10; frame++)
                {
                    game.RunFrames(1);
                    highest = MathF.Max(highest, hero.Position.Y - NestPlace.Origin.Y);
                }

                game.Release(Key.W);
                if (highest > HighestOffTheFloor)
                {
                    lifted.Add($"{degrees:F0} degrees: {highest:F2} m");
                }
            }
        }

        Assert.True(lifted.Count == 0, "Walking along the wall lifted the mouse off the floor at " + string.Join(", ", lifted));
    }

    /// <summary>The most a mouse on the bed may lean off upright: the moss is heaped, but never so that it stands on end.</summary>
    private const float SteepestOnTheBed = 30f;

    /// <summary>Up on the moss, not on the floor before the bed.</summary>
    private const float OnTheBed = 0.12f;

    /// <param name="across">How far to the side of the bed's middle the mouse walks at it from its foot, straight for its head by the wall.</param>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.12f)]
    [InlineData(-0.12f)]
    public void A_mouse_climbing_onto_the_bed_and_on_to_its_head_stays_on_its_feet(float across)
    {
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var bed = NestPlace.Origin + NestRoom.BedPosition;
        hero.Position = bed + new Vector3(across, 0.02f, -(NestBed.Length * 0.5f) - 0.35f);
        hero.EulerAngles = Vector3.Zero;
        game.Run(0.2f);
        game.Hold(Key.W);
        var (steepest, highest) = (0f, 0f);
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames(1);
            steepest = MathF.Max(steepest, LeanOf(hero));
            highest = MathF.Max(highest, hero.Position.Y - bed.Y);
        }

        game.Release(Key.W);
        Assert.True(highest > OnTheBed, $"The mouse at {hero.Position} never got up onto the bed.");
        Assert.True(steepest <= SteepestOnTheBed, $"On the bed the mouse leant {steepest:F0} degrees off upright.");
    }

    /// <summary>The steepest slope the mouse walks up: where it stands on anything steeper, it stands at an edge.</summary>
    private const float SteepestStood = 52f;

    [Fact]
    public void A_mouse_set_down_wherever_it_can_stand_in_the_nest_stays_on_its_feet()
    {
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var leant = new List<string>();
        foreach (var feet in ShippedNestViewTests.FloorPlaces(game))
        {
            for (var heading = 0f; heading < 360f; heading += 90f)
            {
                hero.Position = feet;
                hero.EulerAngles = new Vector3(0f, heading, 0f);
                game.RunFrames(40);
                var lean = LeanOf(hero);
                if (lean > SteepestStood)
                {
                    leant.Add($"{feet - NestPlace.Origin} facing {heading}: {lean:F0} degrees");
                }
            }
        }

        Assert.True(leant.Count == 0, "Set down in the nest, the mouse leant off upright at " + string.Join(", ", leant));
    }

    /// <summary>Degrees the mouse leans off upright.</summary>
    private static float LeanOf(Transform hero) => MathF.Acos(Math.Clamp(Vector3.Dot(hero.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>The shipped game played into the nest on the keyboard, where each case sets the mouse down.</summary>
    private static TestGame InTheNest(SaveFolderPath folder)
    {
        var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        game.IntoTheNest();
        return game;
    }

    /// <summary>Where no mouse can stand, for the lamp's post is there: a mouse set down in it would be lifted out.</summary>
    private static bool InALamp(Vector3 at) =>
        NestRoom.LampPositions.Any(lamp => ShippedGameplay.Flat(at, NestPlace.Origin + lamp) < NestLamp.SaucerRadius + HeroTemplate.Radius);

    /// <param name="backing">Backing into the wall rump first, rather than walking in nose first.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mouse_walked_into_the_nest_s_wall_keeps_its_whole_body_inside_the_staves(bool backing)
    {
        // The furthest its body reaches that way, in the model's own space: the nose's tip, or the back of the rump.
        var reach = backing ? MouseShape.Shape.Body.Min(blob => blob.Centre.Z - blob.Radii.Z) : MouseShape.Shape.NoseTip.Z;
        var key = backing ? Key.S : Key.W;
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var through = new List<string>();

        // Every way round but by the door, at 180 degrees, whose doorway takes the mouse out.
        for (var degrees = -150f; degrees <= 150f; degrees += 10f)
        {
            var angle = degrees * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            hero.Position = NestPlace.Origin + (outward * 1.9f) + new Vector3(0f, 0.02f, 0f);
            hero.EulerAngles = new Vector3(0f, degrees + (backing ? 180f : 0f), 0f);
            game.Run(0.2f);
            game.Hold(key);
            game.Run(1.2f);
            game.Release(key);
            var point = hero.Position + Vector3.Transform(new Vector3(0f, 0.08f, reach), hero.Rotation) - NestPlace.Origin;
            var beyond = new Vector2(point.X, point.Z).Length() - NestRoom.Radius;
            if (beyond > 0f)
            {
                through.Add($"{degrees:F0} degrees: {beyond * 100f:F0} cm");
            }
        }

        Assert.True(through.Count == 0, "The mouse's body went through the wall at " + string.Join(", ", through));
    }

    [Fact]
    public void A_mouse_turning_and_jumping_on_a_basket_by_the_wall_keeps_its_body_out_of_the_pile_s_tag()
    {
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var boards = game.Host.FindObjectsOf<BoxCollider>().Where(box => box.SceneObject.Name is "Slice" or "Picture" && !box.IsTrigger).ToList();
        var piles = game.Host.FindObjectsOf<CommonStorage>().Select(storage => storage.Transform).ToList();
        Assert.Equal(NestPiles.BasketKinds.Count * 2, boards.Count);
        var through = new List<string>();
        foreach (var pile in piles)
        {
            // On the basket, facing the wall behind it: up to the staves, round both ways, and a jump under the tag.
            hero.Position = pile.Position + new Vector3(0f, 0.1f, 0f);
            hero.Rotation = pile.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            game.Run(0.3f);
            var deepest = 0f;
            foreach (var (key, seconds) in new[] { (Key.W, 1.2f), (Key.A, 1.8f), (Key.W, 0.5f), (Key.D, 3f), (Key.Space, 0.2f) })
            {
                game.Hold(key);
                for (var frame = 0; frame < seconds * 60f; frame++)
                {
                    game.RunFrames(1);
                    deepest = MathF.Max(deepest, boards.Max(board => ReachingPoints.Max(point => Depth(board, hero, point))));
                }

                game.Release(key);
            }

            game.Run(0.8f);
            if (deepest > 0f)
            {
                through.Add($"{pile.SceneObject.Name}: {deepest * 100f:F1} cm");
            }
        }

        Assert.True(through.Count == 0, "The mouse's body went into a pile's tag at " + string.Join(", ", through));
    }

    /// <summary>The points of the mouse that reach furthest out, in the model's own space: nose, rump, the crown of its back and its ears' tips.</summary>
    private static readonly Vector3[] ReachingPoints =
    [
        MouseShape.Shape.NoseTip,
        MouseShape.Shape.Body.Select(blob => blob.Centre - new Vector3(0f, 0f, blob.Radii.Z)).MinBy(point => point.Z),
        MouseShape.Shape.Body.Select(blob => blob.Centre + new Vector3(0f, blob.Radii.Y, 0f)).MaxBy(point => point.Y),
        .. new[] { -1f, 1f }.Select(side => (MouseShape.Shape.EarBase + MouseShape.Shape.EarOffset + new Vector3(0f, MouseShape.Shape.EarRadii.Y, 0f)) * new Vector3(side, 1f, 1f)),
    ];

    /// <summary>How deep a point of the mouse is inside a box: the least way out of it, 0 when outside.</summary>
    private static float Depth(BoxCollider box, Transform hero, Vector3 onBody)
    {
        var local = Vector3.Transform(Vector3.Transform(onBody, hero.LocalToWorld), box.Transform.WorldToLocal) - box.Center;
        var inside = (box.Size * 0.5f) - Vector3.Abs(local);
        return MathF.Max(0f, MathF.Min(inside.X, MathF.Min(inside.Y, inside.Z)));
    }

    /// <param name="side">Round the wall from the right of the door, seen from inside, or from its left.</param>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_mouse_following_the_nest_s_wall_round_to_the_door_is_taken_out(float side)
    {
        using var folder = new SaveFolderPath();
        using var game = InTheNest(folder);
        var hero = game.Hero().Transform;
        var from = 120f * side;
        var angle = from * MathF.PI / 180f;
        hero.Position = NestPlace.Origin + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (NestRoom.WallReach - 0.3f)) + new Vector3(0f, 0.02f, 0f);

        // Along the wall towards the door, and a little into it, as a stranger feeling the way round does.
        hero.EulerAngles = new Vector3(0f, from + (side * 80f), 0f);
        game.Run(0.2f);
        game.Hold(Key.W);
        var outside = false;
        for (var frame = 0; frame < 60 * 6 && !outside; frame++)
        {
            game.RunFrames(1);
            outside = ShippedGameplay.Flat(hero.Position, NestPlace.Origin) > 100f;
        }

        game.Release(Key.W);
        Assert.True(outside, $"Following the wall from {from} degrees, the mouse stopped at {hero.Position - NestPlace.Origin}, still in the nest.");
    }
}
