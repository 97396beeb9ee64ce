using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Harness;

/// <summary>
/// The shipped gameplay scene, reached as a player reaches it: a first run that leaves the education done and
/// the wanted settings saved, then a fresh start that goes from the menu into play.
/// </summary>
public static class ShippedGameplay
{
    public static TestGame Enter(string dataFolder, bool keyboard, bool fog = true, float frameRate = 60f, Action<IProgressService>? arrange = null)
    {
        using (var first = TestGame.Start(dataFolder: dataFolder))
        {
            var progress = first.Host.ProcessScope.Resolve<IProgressService>();
            first.RunFrames(1);
            progress.GameProgress.UserProgress.IsBaseEducation.Value = true;
            progress.SettingsData.Origin.InputTypeId = keyboard ? 1 : 0;
            progress.SettingsData.Origin.IsEnabledFog = fog;
            arrange?.Invoke(progress);
            progress.SaveAllProgress();
        }

        return Resume(dataFolder, frameRate);
    }

    /// <summary>A new run of the game over the same folder, from the boot into play, once every spawner has grown its item.</summary>
    public static TestGame Resume(string dataFolder, float frameRate = 60f)
    {
        var game = TestGame.Start(dataFolder: dataFolder, frameRate: frameRate);
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        game.RunUntil(() => machine.CurrentState is MainMenuState, 5f, "the main menu");
        game.Host.ProcessScope.Resolve<IGameStateMachineService>().AsyncTransitionInGameplay(true);
        game.RunUntil(() => machine.CurrentState is GameplayState && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "the gameplay scene with its hero");
        game.Run(3f);
        return game;
    }

    /// <summary>
    /// Walks to <paramref name="target"/> as a player does, until within <paramref name="reach"/> on the ground plan or until
    /// <paramref name="arrived"/> says it is there: turns round to it with A or D, then runs at it with W held, steering with
    /// A and D on the way.
    /// </summary>
    public static void WalkTo(this TestGame game, Vector3 target, float reach, Func<bool>? arrived = null)
    {
        var hero = game.Hero().Transform;
        var keys = new HeldKeys(game);
        bool There() => arrived?.Invoke() ?? Flat(hero.Position, target) <= reach;
        for (var time = 0f; time < 20f && !There(); time += game.FrameTime)
        {
            var bearing = MathF.Atan2(target.X - hero.Position.X, target.Z - hero.Position.Z) * 180f / MathF.PI;
            var off = ((bearing - hero.EulerAngles.Y + 540f) % 360f) - 180f;
            keys.Set(Key.W, MathF.Abs(off) <= 45f);
            keys.Set(Key.D, off > 8f);
            keys.Set(Key.A, off < -8f);
            game.RunFrames(1);
        }

        keys.LetGo();
        game.RunFrames(2);
        Assert.True(There() || Flat(hero.Position, target) <= reach + 0.15f, $"The hero stopped at {hero.Position}, short of {target}.");
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static SceneObject Hero(this TestGame game) => game.Host.FindObjectOfType<HeroComponent>()!.SceneObject;

    public static GameplayUIRoot Hud(this TestGame game) => game.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;

    public static T Service<T>(this TestGame game)
        where T : notnull => game.Host.Scenes.ActiveScene!.Scope!.Resolve<T>();

    /// <summary>Puts the hero down on the meadow's ground at (x, z), as a teleport would.</summary>
    public static void PlaceHero(this TestGame game, Vector2 at) =>
        game.Hero().Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + 0.02f, at.Y);

    /// <summary>Clicks the middle of a widget with the pointer, as a player would.</summary>
    public static void Click(this TestGame game, Component widget) =>
        game.ClickAt(widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center);

    /// <summary>Every live <typeparamref name="T"/> of the running scenes.</summary>
    public static List<T> FindObjectsOf<T>(this Tallowmere.Engine.EngineHost host)
        where T : class
    {
        var found = new List<T>();
        host.FindObjectsOfType(found);
        return found;
    }

    public static bool Shows(this Component? widget) => widget is not null && widget.SceneObject.ActiveInHierarchy;

    public static bool Shows(this SceneObject? thing) => thing is not null && thing.ActiveInHierarchy;
}
