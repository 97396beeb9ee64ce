using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Rats;

/// <summary>What a rat notices: a hero of level 3 or one who struck it, on coming into its sight, and only its body is bitten.</summary>
public sealed class RatSightTests
{
    private const string Berry = "Berry Rat";
    private const string TooLow = "Уровень героя слишком низкий, не преследуем, если он не ударил первым";

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    public void A_hero_below_level_three_is_left_alone_unless_it_strikes_first(int level, bool strikes, bool chased)
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true, level);
        var rat = game.Rat(Berry);
        game.MeetAhead(rat, strikes ? 0.6f : 2.4f);
        if (strikes)
        {
            // On its feet first: a bite is not given in the air.
            game.Run(0.1f);
            game.Bite(keyboard: true);
        }

        game.Run(1f);
        Assert.Equal(chased, rat.CurrentState is RatState.Chasing or RatState.Attacking);
        Assert.Equal(level < 3, game.LogCapture.Contains(LogLevel.Info, TooLow));
        Assert.Equal(strikes ? 15 : 20, rat.ratHP);
        Assert.Equal(chased, game.Hud().EnemyProgressBar.Shows());
    }

    [Fact]
    public void A_bite_that_reaches_only_the_rats_sight_hurts_nothing_and_a_hero_who_levels_up_in_sight_is_noticed_only_on_coming_back()
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true, level: 2);
        var rat = game.Rat(Berry);

        // Behind the rat as it walks away: well inside its three metres of sight, beyond the bite's reach of its rump.
        var behind = rat.Transform.Position - (rat.Transform.Forward * 1.7f);
        game.PlaceHero(new Vector2(behind.X, behind.Z));
        game.Face(rat.Transform.Position);
        game.Bite(keyboard: true);
        game.Run(0.2f);
        Assert.Equal(20, rat.ratHP);
        Assert.Equal(RatState.Patrol, rat.CurrentState);

        game.Stats().AddExperience(100);
        Assert.Equal(3, game.Stats().Level.Value);
        game.Run(0.5f);
        Assert.Equal(RatState.Patrol, rat.CurrentState);

        game.PlaceHero(new Vector2(behind.X + 15f, behind.Z));
        game.Run(0.5f);
        game.MeetAhead(rat, 2.4f);
        game.Run(0.3f);
        Assert.Equal(RatState.Chasing, rat.CurrentState);
    }

    [Fact]
    public void A_hero_who_walks_into_sight_before_the_rat_has_found_the_hero_is_not_seen()
    {
        var rat = (Func<SceneObject>)(() =>
        {
            var territory = new SceneObject("Territory") { Children = { new SceneObject("Patrol 1") { Position = new Vector3(2f, 0f, 0f) }, new SceneObject("Patrol 2") { Position = new Vector3(-2f, 0f, 0f) } } };
            var points = new[] { territory.Transform.GetChild(0), territory.Transform.GetChild(1) };
            var ground = new SceneObject("Ground") { Children = { territory, RatTemplate.Create("Lone Rat", Vector3.Zero, 0f, points, territory.Transform, 5f) } };
            return ground;
        });
        var intruder = (Func<SceneObject>)(() => new SceneObject("Intruder") { Tag = Tags.Player, Position = new Vector3(1f, 0.1f, 0f), Components = { new SphereCollider { Radius = 0.15f } } });
        using var fixture = HudFixture.Start(null, 60f, [rat, intruder]);
        var game = fixture.Game;
        var lone = game.Host.FindObjectOfType<RatEnemyAI>()!;

        // In sight from the first contact step, long before the rat would have looked for a hero; then out and in again.
        game.Run(1f);
        var body = game.Find("Intruder");
        body.Position = new Vector3(20f, 0.1f, 0f);
        game.Run(0.5f);
        body.Position = new Vector3(1f, 0.1f, 0f);
        game.Run(1f);

        Assert.False(lone.IsReady);
        Assert.Equal(RatState.Patrol, lone.CurrentState);
        Assert.False(game.LogCapture.Contains(LogLevel.Info, TooLow));
    }
}
