/*
 * Plays whole fights in the shipped scene at 60 frames a second: won, lost, fled from, and
 * interrupted by the settings. Each test enters a fresh game through RatFight.Enter, waits for the
 * berry rat to be ready, sets the hero in front of it with MeetAhead and from then on drives the
 * game by input and elapsed time. Order matters throughout, because the tests lean on the rhythm
 * of the fight: the rat bites every 1.5 seconds for 3, the hero bites for 5, and the rat has 20
 * health. The first two tests run once with keys and pointer and once with the touch buttons.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Rats;

/// <summary>Fights with the shipped rats, played through the keys and the pointer, or the touch buttons, alone.</summary>
public sealed class RatFightTests
{
    /// <summary>
    /// Must match the scene object's name exactly, since the rat is looked up by it and the hit
    /// message in the log is compared with it.
    /// </summary>
    private const string Berry = "Berry Rat";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_fight_drains_the_bar_gives_twenty_experience_and_the_rat_comes_back_sixty_five_seconds_after_its_death(bool keyboard)
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard);
        var stats = game.Stats();
        var hud = game.Hud();
        var rat = game.Rat(Berry);
        var experience = stats.Experience.Value;
        game.MeetAhead(rat, 2.4f);

        // Seen on entering, chased at a run, bitten at once on reaching the hero: the hurt flashes the mouse red.
        game.RunUntil(() => rat.CurrentState == RatState.Attacking, 3f, "the rat at the hero's throat");
        game.RunUntil(() => stats.Health.Value < 100f, 0.5f, "the first bite");
        // An exact value, so the wait above has to stop on the first bite: 100 - 3 = 97. A second
        // one would leave 94.
        Assert.Equal(97f, stats.Health.Value);
        Assert.Equal(new Color(1f, 0f, 0f), game.HeroTint());
        Assert.True(hud.EnemyProgressBar.Shows());
        Assert.Equal(1f, hud.EnemyProgressBar!.Fill);
        Assert.True(game.LogCapture.Contains(LogLevel.Info, "Rat attacked hero for 3 damage. Hero HP: 97"));

        // A bite turns the hero to the rat first, so each takes about 1.4 s; a press before that is lost.
        var fills = new List<float>();
        // Zero means no death seen yet. The inner loop steps one frame at a time so that the death
        // is timed to the frame, which the narrow check on the return needs.
        var diedAt = 0.0;
        // Four bites of 5 empty the rat's 20 health, so eight presses leave room for a few that
        // miss.
        for (var press = 0; press < 8 && rat.CurrentState != RatState.Dead; press++)
        {
            game.Bite(keyboard);
            // 87 frames are 1.45 s, just longer than a bite takes, so the next press is not lost.
            for (var frame = 0; frame < 87; frame++)
            {
                game.RunFrames(1);
                if (rat.CurrentState == RatState.Dead && diedAt == 0.0)
                {
                    diedAt = game.Host.Time.Elapsed;
                }
            }

            fills.Add(hud.EnemyProgressBar.Fill);
        }

        Assert.Equal(RatState.Dead, rat.CurrentState);
        // The bar is read once after each press: 15, 10 and 5 of 20 health. Equality here also
        // proves that none of the first three presses missed. The fourth reading comes after the
        // death and is left out.
        Assert.Equal([0.75f, 0.5f, 0.25f], fills.Take(3));
        Assert.Equal(4, game.LogCapture.Lines.Count(line => line.Message == $"<color=red>Hit {Berry} with damage 5</color>"));
        Assert.Equal(experience + 20, stats.Experience.Value);
        Assert.Equal(3, stats.Level.Value);
        Assert.False(hud.EnemyProgressBar.Shows());
        // From two rat bites (100 - 6 = 94) to six (100 - 18 = 82), as the length of the fight
        // shifts a little with the input.
        Assert.InRange(stats.Health.Value, 82f, 94f);

        // The body lies five seconds, then is gone; the hero steps away so as not to be in sight when it comes back.
        game.Run(4.5f - (float)(game.Host.Time.Elapsed - diedAt));
        // Now 4.5 s after the death, whatever part of the last press's 87 frames ran after it. One
        // more second makes 5.5 s, so the two checks lie on either side of the five seconds.
        Assert.True(rat.ratModelObject.Shows());
        game.Run(1f);
        Assert.False(rat.ratModelObject.Shows());
        game.PlaceHero(GameplayScene.StartPoint);
        game.RunUntil(() => rat.ratModelObject.Shows(), 62f, "the rat's return");
        // Measured from the death and not from the vanishing of the body, so the five seconds it
        // lay there are part of the sixty-five.
        var back = game.Host.Time.Elapsed - diedAt;
        Assert.InRange(back, 64.9, 65.2);
        Assert.Equal(RatState.Patrol, rat.CurrentState);
        Assert.Equal(20, rat.ratHP);
        Assert.InRange(Vector3.Distance(rat.Transform.Position, rat.InitialPosition), 0f, 0.1f);
        var returned = rat.Transform.Position;
        game.Run(2f);
        Assert.True(Vector3.Distance(returned, rat.Transform.Position) > 1.5f, "The rat does not walk its loop again.");
        Assert.Equal(RatController.Walk, rat.animator!.CurrentStateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_bitten_to_death_within_its_own_bite_stays_still_until_the_respawn_and_can_jump_and_bite_after_it(bool keyboard)
    {
        using var folder = new SaveFolderPath();
        // With 4 health the first bite leaves 1 and the second kills.
        using var game = RatFight.Enter(folder, keyboard, health: 4f);
        var stats = game.Stats();
        var ticks = game.Service<StatsTickService>();
        var hud = game.Hud();
        var rat = game.Rat(Berry);
        game.MeetAhead(rat, 2.4f);
        game.RunUntil(() => stats.Health.Value < 4f, 4f, "the first bite");

        // The rat's next bite comes 1.5 s after its first, inside the lock of a bite pressed now.
        game.Run(1.2f);
        // Pressed 1.2 s after the first bite, so the killing one follows about 0.3 s later, well
        // inside the 0.833 s lock checked below.
        game.Bite(keyboard);
        var pressed = game.Host.Time.Elapsed;
        game.RunUntil(() => ticks.IsDeath, 1f, "the death");
        Assert.True(game.Host.Time.Elapsed - pressed < 0.833, "The hero did not die within its own bite's lock.");

        // The rat lets the dead hero be and heals the bite it took; the bite's lock runs out, the hold stays.
        game.RunUntil(() => rat.CurrentState == RatState.Patrol, 0.5f, "the rat giving up");
        game.Run(1.5f);
        Assert.Equal(20, rat.ratHP);
        Assert.False(hud.EnemyProgressBar.Shows());
        // The lock of the hero's own bite has run out by now, yet both buttons stay disabled:
        // death holds the hero separately, and the end of the bite must not release it.
        Assert.False(game.Attack().Attacking);
        Assert.False(hud.AttackButton!.Interactable);
        Assert.False(hud.JumpButton!.Interactable);
        var fallen = game.Hero().Position;
        game.Hold(Key.W);
        game.Run(3f);
        game.Release(Key.W);
        // Walking and biting are both tried while dead. Neither may get through, with the keys or
        // with the buttons.
        game.Bite(keyboard);
        game.Run(0.5f);
        Assert.InRange(Vector3.Distance(fallen, game.Hero().Position), 0f, 0.05f);
        Assert.False(game.Attack().Attacking);

        game.RunUntil(() => !ticks.IsDeath, 14f, "the respawn");
        var exit = game.Host.FindObjectOfType<TeleportService>()!.NestExitPosition!.Position;
        Assert.InRange(Vector3.Distance(game.Hero().Position, exit), 0f, 0.5f);
        Assert.True(hud.AttackButton.Interactable);
        Assert.True(hud.JumpButton.Interactable);
        game.Run(2f);

        // Read only after two seconds of standing, so that the jump is measured from the ground
        // and not from a hero still settling.
        var ground = game.Hero().Position.Y;
        game.Jump(keyboard);
        game.Run(0.3f);
        Assert.True(game.Hero().Position.Y > ground + 0.2f, "The hero cannot jump after the respawn.");
        game.Run(2f);
        // The two seconds before this let the hero land, as a bite is not given in the air. Two
        // frames later the bite must still be under way.
        game.Bite(keyboard);
        game.RunFrames(2);
        Assert.True(game.Attack().Attacking, "The hero cannot bite after the respawn.");
    }

    [Fact]
    public void A_hero_who_runs_out_of_the_territory_is_let_go_and_the_rat_heals_hides_the_bar_and_walks_its_loop_again()
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true);
        var hud = game.Hud();
        var rat = game.Rat(Berry);
        game.MeetAhead(rat, 2.4f);
        game.RunUntil(() => rat.CurrentState == RatState.Attacking, 3f, "the rat at the hero's throat");
        game.Bite(keyboard: true);
        // The rat has to be hurt before the hero flees, or its 20 health afterwards would not show
        // any healing.
        game.RunUntil(() => rat.ratHP == 15, 1f, "the hero's bite");

        game.RunAway(rat.Transform.Position, 3f);
        // Distance counts from the centre of the territory, not from the rat: leaving the zone is
        // what ends the chase.
        Assert.True(Vector3.Distance(game.Hero().Position, rat.zoneCenter!.Position) > rat.zoneRadius);
        Assert.Equal(RatState.Patrol, rat.CurrentState);
        Assert.Equal(20, rat.ratHP);
        Assert.False(rat.wasAttackedFirst);
        Assert.False(hud.EnemyProgressBar.Shows());

        // Back on its loop where it left it, and round it: the hero is far behind by now.
        var index = rat.PatrolIndex;
        // Kept before the wait, because the index moves on as the rat arrives. On that frame the
        // rat must still be within 0.3 m of the old point.
        var next = rat.patrolPoints[index].Position;
        game.RunUntil(() => rat.PatrolIndex != index, 6f, "the rat reaching its next patrol point");
        Assert.Equal(RatState.Patrol, rat.CurrentState);
        Assert.InRange(Vector3.Distance(rat.Transform.Position, next), 0f, 0.3f);
    }

    [Fact]
    public void The_settings_opened_and_closed_in_the_middle_of_a_fight_freeze_it_and_leave_the_bite_working()
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true);
        var stats = game.Stats();
        var rat = game.Rat(Berry);
        game.MeetAhead(rat, 2.4f);
        game.RunUntil(() => rat.CurrentState == RatState.Attacking, 3f, "the rat at the hero's throat");
        game.Bite(keyboard: true);
        game.Run(0.2f);

        var settings = game.Hud().SettingsUIController!;
        game.Click(settings.OpenSettingsButton!);
        // Read after the click, so a bite landing before the pause does not count. Three seconds
        // are two of the rat's bite intervals, enough for a fight that was not frozen to show.
        var health = stats.Health.Value;
        game.Run(3f);
        Assert.True(settings.Root.Shows());
        Assert.Equal(health, stats.Health.Value);
        game.Click(settings.CloseSettingsButton!);
        game.RunFrames(2);
        Assert.False(settings.Root.Shows());

        // A press each second can fall inside the previous bite and be lost. Even if only every
        // second one counts, four of eight land, which is 20 damage.
        for (var press = 0; press < 8 && rat.CurrentState != RatState.Dead; press++)
        {
            game.Run(1f);
            game.Bite(keyboard: true);
        }

        game.Run(0.5f);
        Assert.Equal(RatState.Dead, rat.CurrentState);
    }
}
