/*
 * Builds the small game that the camera tests run in and exposes its parts, so that a test can
 * steer input, move the hero node and read the cameras. The constructor binds the services, starts
 * the game and then places the filming camera, the hero node and the two virtual cameras. The node
 * is a bare transform with no hero component: a test adds one itself and hands it to the factory
 * when the hero should exist. Dispose the rig after each test, as it owns the game and a save
 * folder.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>A scene that binds a hand-steered input and a hero factory, with a filming camera, a hero node and its two shots.</summary>
public sealed class HeroCameraRig : IDisposable
{
    private readonly SaveFolder saves = new();

    public HeroCameraRig()
    {
        var content = new TestContent(TestContent.Scene("Gameplay", () => new SceneObject("SceneContext")
        {
            Components =
            {
                new SceneContext(),
                new InstanceInstaller(bindings =>
                {
                    // The bound instances are the ones the rig exposes, so a value a test sets on
                    // Input reaches the game. Property initializers run before the constructor's
                    // body, so both exist by now.
                    bindings.BindInstance<IInputService>(Input);
                    bindings.BindInstance<IHeroFactory>(Heroes);
                    // What a hero asks for when it is made; these tests never steer it.
                    bindings.BindInstance<IGameplayUIService>(new GameplayUIService());
                    bindings.BindInstance<IHeroStatsService>(new HeroStatsService(saves.Boot()));
                }),
            },
        }));
        // At 50 frames a second one frame is 0.02 s.
        Game = TestGame.Start(content, frameRate: 50f);
        Place("Main Camera", Vector3.Zero, new Camera(), Brain, Listener);
        // The hero node must come before the two shots, which both follow it and look at it.
        Hero = Place("Hero", Vector3.Zero).Transform;
        Follow = new VirtualCamera { Follow = Hero, LookAt = Hero, Body = new ThirdPersonFollow() };
        Orbit = new VirtualCamera { Follow = Hero, LookAt = Hero, Body = new OrbitBody() };
        Place("Follow Camera", Vector3.Zero, Follow);
        Place("Orbit Camera", Vector3.Zero, Orbit);
    }

    public TestGame Game { get; }

    public SteeringInput Input { get; } = new();

    public ReadyHeroFactory Heroes { get; } = new();

    public CameraBrain Brain { get; } = new();

    public CameraImpulseListener Listener { get; } = new();

    public Transform Hero { get; }

    public VirtualCamera Follow { get; }

    public VirtualCamera Orbit { get; }

    public SceneObject Place(string name, Vector3 position, params Component[] components)
    {
        var tree = new SceneObject(name) { Position = position };
        foreach (var component in components)
        {
            // Components go on before the tree is spawned, so the object enters the game complete.
            tree.Components.Add(component);
        }

        return Game.Host.Spawn(tree);
    }

    public void Dispose()
    {
        // The game goes first, because its stats service was made from the save folder.
        Game.Dispose();
        saves.Dispose();
    }

    /// <summary>Hands out the hero once a test says it exists.</summary>
    public sealed class ReadyHeroFactory : IHeroFactory
    {
        /// <summary>
        /// Null means that there is no hero yet, which is how a test can keep a component waiting.
        /// </summary>
        public Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero? HeroInstance { get; set; }

        /// <summary>
        /// Creating before a test has set the instance throws, so an unexpected request for a hero
        /// fails loudly.
        /// </summary>
        public Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero CreateHero() =>
            HeroInstance ?? throw new InvalidOperationException("These tests hand the hero in themselves.");
    }
}
