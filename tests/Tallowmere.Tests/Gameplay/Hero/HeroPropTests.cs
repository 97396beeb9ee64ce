/*
 * Checks scene props that act on the hero by letting a real hero meet them in a small physics
 * scene. Stage lays a floor, puts the hero on it at the origin and adds the props a test passes
 * in; the catcher test builds its own scene, since there the floor is the catcher. The last test
 * runs no game: it attaches components to loose scene objects and calls Validate on them directly.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Tests.Gameplay.Hero;

/// <summary>The scene props that act on the hero itself: the fall catcher and the no-jump zones.</summary>
public sealed class HeroPropTests
{
    private static readonly Vector3 RespawnPoint = new(6f, 3f, -2f);

    /// <summary>
    /// The floor box is 2 m high with its centre at -1, so its top lies at height 0 and the hero
    /// starts 5 cm above it.
    /// </summary>
    private static HudFixture Stage(params Func<SceneObject>[] props) => HudFixture.Start(null, 60f,
    [
        () => new SceneObject("Floor") { Position = new Vector3(0f, -1f, 0f), Components = { new BoxCollider { Size = new Vector3(40f, 2f, 40f) } } },
        () =>
        {
            var hero = HeroTemplate.Template.Build();
            hero.Position = new Vector3(0f, 0.05f, 0f);
            return hero;
        },
        .. props,
    ]);

    private static SceneObject HeroOf(HudFixture hud) => hud.Game.Find("Hero");

    [Fact]
    public void A_hero_resting_on_the_catcher_goes_back_to_the_respawn_point_each_time_with_the_log_line()
    {
        using var hud = HudFixture.Start(null, 60f,
        [
            () => new SceneObject("Fall Catcher") { Position = new Vector3(0f, -1f, 0f), Components = { new BoxCollider { Size = new Vector3(40f, 2f, 40f) }, new AutoRespawnHero() } },
            () => new SceneObject("Respawn") { Tag = Tags.Respawn, Position = RespawnPoint },
            () =>
            {
                var hero = HeroTemplate.Template.Build();
                hero.Position = new Vector3(0f, 0.3f, 0f);
                return hero;
            },
        ]);
        // A catch writes a log line at exception level, so the line is announced before the hero
        // can land.
        hud.Game.LogCapture.Expect("AutoRespawnHero");
        var hero = HeroOf(hud);

        // Exact equality is sound here because X becomes 6 by being placed there, not by moving.
        // Height is left out, since the hero starts to fall again at once.
        hud.Game.RunUntil(() => hero.Position.X == RespawnPoint.X, 3f, "the hero put back at the respawn point");
        // More than one catch may already be logged, so the second wait compares with this count
        // instead of with 1.
        var firstCatches = Catches(hud);
        Assert.True(firstCatches >= 1);

        // Back at the point it falls onto the catcher again, and is put back again.
        hud.Game.RunUntil(() => Catches(hud) > firstCatches, 5f, "a second catch");
        Assert.Equal(RespawnPoint.X, hero.Position.X);
        Assert.Equal(RespawnPoint.Z, hero.Position.Z);
    }

    [Fact]
    public void Leaving_one_of_two_overlapping_no_jump_zones_gives_the_jump_back_although_the_hero_is_still_in_the_other()
    {
        // Both zones are centred on the hero: the room reaches 5 m to each side and the doorway
        // 0.5 m, so the hero starts inside both.
        using var hud = Stage(
            () => new SceneObject("Room") { Components = { new BoxCollider { Size = new Vector3(10f, 4f, 10f), IsTrigger = true }, new BlockJump() } },
            () => new SceneObject("Doorway") { Components = { new BoxCollider { Size = new Vector3(1f, 4f, 1f), IsTrigger = true }, new BlockJump() } });
        hud.Input.SetInputMode(InputMode.Mobile);
        hud.Game.RunFrames(10);
        var jump = hud.Ui.GetButton(UIElementId.JumpButton)!;
        Assert.False(jump.Interactable);

        // At (3, 3) the hero is out of the doorway but still well inside the room.
        HeroOf(hud).Position = new Vector3(3f, 0.05f, 3f);
        hud.Game.RunFrames(10);
        Assert.True(jump.Interactable);

        // The button only shows that jumping is offered, so the keyboard now has to make the hero
        // really leave the floor.
        hud.Input.SetInputMode(InputMode.Keyboard);
        var floor = HeroOf(hud).Position.Y;
        hud.Game.Tap(Key.Space);
        hud.Game.RunFrames(6);
        // Six frames are 0.1 s, and the hero must have risen more than 0.3 m by then.
        Assert.True(HeroOf(hud).Position.Y > floor + 0.3f, "Space did not jump once the doorway was left.");
    }

    [Fact]
    public void The_authoring_steps_make_the_doors_triggers_switch_the_catcher_on_and_give_the_bite_its_body()
    {
        var inDoor = new AutoTransitionInNest();
        var outDoor = new AutoTransitionFromNest();
        var catcher = new AutoRespawnHero();
        var bite = new HeroAttack();
        var body = new CharacterController();
        _ = new SceneObject("In") { Components = { new BoxCollider(), inDoor } };
        _ = new SceneObject("Out") { Components = { new BoxCollider(), outDoor } };
        // The collider starts disabled, so finding it enabled later can only be the work of
        // Validate.
        _ = new SceneObject("Catcher") { Components = { new BoxCollider { Enabled = false }, catcher } };
        _ = new SceneObject("Bite") { Components = { body, bite } };

        inDoor.Validate();
        outDoor.Validate();
        catcher.Validate();
        bite.Validate();

        Assert.True(inDoor.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(outDoor.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(catcher.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Same(body, bite.characterController);
    }

    /// <summary>
    /// Both the level and the name must match, so an ordinary message that mentions the catcher is
    /// not counted as a catch.
    /// </summary>
    private static int Catches(HudFixture hud) => hud.Game.LogCapture.Lines.Count(line => line.Level == LogLevel.Exception && line.Message.Contains("AutoRespawnHero", StringComparison.Ordinal));
}
