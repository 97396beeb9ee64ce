using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// The host's virtual cameras, brains and shakes. Its step runs after the late callbacks and before layout: every
/// brain picks its live shot, every shot switched on is placed, then every brain films.
/// </summary>
public sealed class CameraSystem
{
    /// <summary>Shakes that can run at once; a further one takes the place of the oldest.</summary>
    public const int MaxImpulses = 16;

    private readonly List<VirtualCamera> cameras = [];
    private readonly List<CameraBrain> brains = [];
    private readonly CameraImpulse[] impulses = new CameraImpulse[MaxImpulses];
    private readonly Time time;
    private readonly PhysicsWorld physics;
    private readonly Input.Input input;
    private int impulseCount;
    private long activations;

    internal CameraSystem(Time time, PhysicsWorld physics, Input.Input input)
    {
        this.time = time;
        this.physics = physics;
        this.input = input;
    }

    /// <summary>Shakes still running.</summary>
    public int ImpulseCount => impulseCount;

    internal void Register(VirtualCamera camera) => cameras.Add(camera);

    internal void Unregister(VirtualCamera camera) => cameras.Remove(camera);

    internal void Register(CameraBrain brain) => brains.Add(brain);

    internal void Unregister(CameraBrain brain) => brains.Remove(brain);

    internal void AddImpulse(in CameraImpulse impulse)
    {
        if (impulseCount == MaxImpulses)
        {
            Array.Copy(impulses, 1, impulses, 0, MaxImpulses - 1);
            impulseCount--;
        }

        impulses[impulseCount++] = impulse;
    }

    /// <summary>Where the running shakes put a camera at <paramref name="now"/>, added together.</summary>
    internal Vector3 ImpulseDisplacement(double now)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < impulseCount; i++)
        {
            sum += impulses[i].DisplacementAt(now);
        }

        return sum;
    }

    internal void RunFrameStep()
    {
        DropEndedImpulses(time.Elapsed);
        BeginStep();
        for (var i = 0; i < brains.Count; i++)
        {
            if (brains[i].IsActiveAndEnabled)
            {
                brains[i].Choose(cameras);
            }
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsActiveAndEnabled)
            {
                Place(cameras[i]);
            }
        }

        for (var i = 0; i < brains.Count; i++)
        {
            if (brains[i].IsActiveAndEnabled)
            {
                Film(brains[i]);
            }
        }
    }

    // A fault in one shot or brain is logged and spoils that one alone, as a fault in a callback does.
    private void Place(VirtualCamera camera)
    {
        try
        {
            camera.Place(new CameraFrame(physics, input, time.Delta, camera.IsLive));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Film(CameraBrain brain)
    {
        try
        {
            brain.Film(time.Delta, time.Elapsed);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Notes which shots were switched on since the last step, and clears last frame's choice.</summary>
    private void BeginStep()
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var active = camera.IsActiveAndEnabled;
            if (active && !camera.WasActive)
            {
                camera.NoteActivated(++activations);
            }

            camera.WasActive = active;
            camera.IsLive = false;
            if (active)
            {
                camera.BeginStep();
            }
        }
    }

    private void DropEndedImpulses(double now)
    {
        var kept = 0;
        for (var i = 0; i < impulseCount; i++)
        {
            if (!impulses[i].HasEnded(now))
            {
                impulses[kept++] = impulses[i];
            }
        }

        impulseCount = kept;
    }
}
