using System.Numerics;
using Tallowmere.Content.Audio;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;

namespace Tallowmere.Content.Characters;

/// <summary>
/// A rat as the meadow places it: on its root the mind, the walker that carries it over the ground, the trigger
/// it sees with and the voice of its bite; under its model the body that a bite can hit, on the enemy layer,
/// so that hiding the dead model hides the body too. The pivot is under the head, so a bite from there reaches.
/// </summary>
public static class RatTemplate
{
    /// <summary>How far a rat sees: the radius of its sight trigger.</summary>
    public const float SightRadius = 3f;

    /// <summary>The body: a capsule along the back, from the snout to the rump, as thick as the rat.</summary>
    public const float BodyRadius = 0.085f;
    public const float BodyLength = 0.62f;
    public static readonly Vector3 BodyCentre = new(0f, 0.13f, -0.16f);

    public const string ModelName = "RatModel";

    /// <summary>
    /// A rat is drawn as far as it matters to a mouse, scaled by the graphics level: beyond its territory from a
    /// neighbouring place on the lowest level, across the meadow on the highest.
    /// </summary>
    private const float DrawDistance = 36f;

    /// <summary>A rat at <paramref name="position"/> that walks <paramref name="patrol"/> in turn and keeps within <paramref name="territoryRadius"/> of <paramref name="territory"/>.</summary>
    public static SceneObject Create(string name, Vector3 position, float heading, IEnumerable<Transform> patrol, Transform territory, float territoryRadius)
    {
        var model = Rat.Rig.CreateObject();
        model.Name = ModelName;
        model.GetComponentInChildren<MeshRenderer>()!.DrawDistance = DrawDistance;
        model.Children.Add(new SceneObject("Body")
        {
            Layer = LayerNames.Of(HeroTemplate.EnemyLayer),
            Position = BodyCentre,
            EulerAngles = new Vector3(90f, 0f, 0f),
            Components = { new CapsuleCollider { Radius = BodyRadius, Height = BodyLength, IsTrigger = true } },
        });
        var walker = new Walker { Enabled = false, Speed = 1.5f, Acceleration = 8f };
        var voice = new AudioSource { SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 18f };
        var mind = new RatEnemyAI
        {
            animator = model.GetComponent<Animator>(),
            agent = walker,
            ratModelObject = model,
            patrolPoints = [.. patrol],
            zoneCenter = territory,
            zoneRadius = territoryRadius,
            biteAudioSource = voice,
            biteAudioClip = SoundCatalog.RatBite,
        };
        return new SceneObject(name)
        {
            Position = position,
            EulerAngles = new Vector3(0f, heading, 0f),
            Components = { new SphereCollider { Radius = SightRadius, Center = new Vector3(0f, 0.15f, 0f), IsTrigger = true }, mind, walker, voice, SoundChannel.Effects(voice) },
            Children = { model },
        };
    }
}
