using System.Collections;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Routines;

namespace Tallowmere.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. The engine calls <see cref="OnCreate"/> when the object comes to life
/// active, <see cref="OnStart"/> before the first frame, then <see cref="OnFrame"/> and
/// <see cref="OnAfterFrame"/> every frame while it is enabled and active, and <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on any object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no frame callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (value && IsCreated && !IsStarted)
            {
                Host.Lifecycle.QueueStart(this);
            }
        }
    }

    /// <summary>Enabled, on an object that is alive and switched on.</summary>
    public bool IsActiveAndEnabled => enabled && !IsRemoved && sceneObject is { IsLive: true };

    /// <summary>Taken off its object by <see cref="Destroy"/>: it hears nothing more, and its object goes on without it.</summary>
    public bool IsRemoved { get; internal set; }

    internal bool HasObject => sceneObject is not null;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal ComponentTraits Traits => ComponentTraits.Of(GetType());

    protected EngineHost Host => sceneObject?.Host ?? throw new InvalidOperationException($"{GetType().Name} on '{sceneObject?.Name}' is not in a running scene.");

    protected Time Time => Host.Time;

    protected Input.Input Input => Host.Input;

    /// <summary>Runs <paramref name="routine"/> on this component; its first step runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>
    /// Takes this component off its object at the end of the frame, with its destroy callback if it was created;
    /// the object and its other components stay. A component of an object that is not alive goes at once.
    /// </summary>
    public void Destroy()
    {
        if (sceneObject is null || IsRemoved)
        {
            return;
        }

        if (sceneObject.State == LifeState.Alive)
        {
            Host.Lifecycle.RequestDestroy(this);
            return;
        }

        IsRemoved = true;
        sceneObject.Components.Remove(this);
    }

    /// <summary>Called once, when the object first comes to life switched on.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after routines, animation and agents have run.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    /// <summary>Called at the end of the frame in which the object was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called in the contact step in which <paramref name="other"/> first overlaps a trigger on this object, or this object's collider first overlaps the trigger <paramref name="other"/>.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called in every later contact step while the overlap lasts, whether or not anything moves.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Called in the contact step after the overlap ended: they parted, one was moved away, disabled, switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Called in every contact step while a character rests on, or last moved against, the solid collider <paramref name="other"/>.</summary>
    protected virtual void OnContactStay(Collider other)
    {
    }

    internal void InvokeCreate() => OnCreate();

    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);

    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);

    internal void InvokeContactStay(Collider other) => OnContactStay(other);

    internal void InvokeStart() => OnStart();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokeDestroy() => OnDestroy();

    internal void AttachTo(SceneObject owner)
    {
        if (sceneObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on '{sceneObject.Name}'.");
        }

        sceneObject = owner;
    }
}
