using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.Rats;

/// <summary>The shipped scene with its rats, and the moves of a fight as a player makes them: meet a rat, bite, run.</summary>
public static class RatFight
{
    /// <summary>Where a left click lands on the meadow and not on the HUD.</summary>
    private static readonly Vector2 OpenMeadow = new(640f, 400f);

    public static TestGame Enter(SaveFolderPath folder, bool keyboard, int level = 3, float health = 100f) =>
        ShippedGameplay.Enter(folder.Path, keyboard, frameRate: 60f, arrange: progress =>
        {
            progress.GameProgress.UserProgress.Level.Value = level;
            progress.GameProgress.UserProgress.Health.Value = health;
        });

    public static RatEnemyAI Rat(this TestGame game, string name)
    {
        var rats = new List<RatEnemyAI>();
        game.Host.FindObjectsOfType(rats);
        var rat = rats.Single(rat => rat.Name == name);
        game.RunUntil(() => rat.IsReady, 2f, $"{name} ready");
        return rat;
    }

    public static IHeroStatsService Stats(this TestGame game) => game.Service<IHeroStatsService>();

    public static HeroAttack Attack(this TestGame game) => game.Hero().GetComponent<HeroAttack>()!;

    /// <summary>The tint the mouse is drawn with now: red while a hurt flashes.</summary>
    public static Color HeroTint(this TestGame game) => game.Hero().GetComponent<HeroComponent>()!.GetSkinnedMEshRenderer!.GetOwnMaterial().Tint;

    /// <summary>Puts the hero on the ground <paramref name="distance"/> metres ahead of the rat, facing it.</summary>
    public static void MeetAhead(this TestGame game, RatEnemyAI rat, float distance)
    {
        var at = rat.Transform.Position + (rat.Transform.Forward * distance);
        game.PlaceHero(new Vector2(at.X, at.Z));
        game.Face(rat.Transform.Position);
    }

    public static void Face(this TestGame game, Vector3 target)
    {
        var hero = game.Hero().Transform;
        hero.LookAt(target with { Y = hero.Position.Y });
    }

    /// <summary>The attack as the player gives it: a left click on the meadow, or the attack button.</summary>
    public static void Bite(this TestGame game, bool keyboard)
    {
        if (keyboard)
        {
            game.ClickAt(OpenMeadow);
        }
        else
        {
            game.Click(game.Hud().AttackButton!);
        }
    }

    public static void Jump(this TestGame game, bool keyboard)
    {
        if (keyboard)
        {
            game.Tap(Key.Space);
        }
        else
        {
            game.Click(game.Hud().JumpButton!);
        }
    }

    /// <summary>Turns the hero with the keys until its back is to <paramref name="from"/>, then runs for <paramref name="seconds"/>.</summary>
    public static void RunAway(this TestGame game, Vector3 from, float seconds)
    {
        var hero = game.Hero().Transform;
        game.Hold(Key.D);
        game.RunUntil(() => Vector3.Dot(Flat(hero.Forward), Flat(hero.Position - from)) > 0.95f, 3f, "the hero's back to the rat");
        game.Release(Key.D);
        game.Hold(Key.W);
        game.Run(seconds);
        game.Release(Key.W);
    }

    /// <summary>The top of whatever solid stands at (x, z), as a rock's top, found by a ray from high above.</summary>
    public static Vector3 TopAt(this TestGame game, Vector2 at)
    {
        Assert.True(game.Host.Physics.Raycast(new Vector3(at.X, 30f, at.Y), -Vector3.UnitY, 60f, out var hit, LayerNames.Mask(LayerNames.Default)));
        return hit.Point;
    }

    /// <summary>Whether any solid collider but the ground and the rats comes within <paramref name="radius"/> of the point.</summary>
    public static bool TouchesSolid(this TestGame game, Vector3 point, float radius)
    {
        Span<Collider> found = new Collider[4];
        return game.Host.Physics.OverlapSphere(point, radius, found, ~LayerNames.Mask(Layers.Ground, "Enemy"), QueryTriggers.Ignore) > 0;
    }

    public static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    public static float GroundAt(Vector3 point) => MeadowTerrain.HeightAt(point.X, point.Z);
}
