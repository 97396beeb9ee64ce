using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// Fifty steps a second of scaled time: each finds the trigger overlaps anew from where things stand,
/// then delivers exits, enters and stays, then the resting contacts of characters. Since every step
/// looks afresh, a teleport, a disabled collider and a destroyed object all end their overlaps.
/// </summary>
internal sealed class ContactSteps
{
    /// <summary>A long stall is not caught up in one frame: past this, the backlog is dropped.</summary>
    private const int MaxStepsPerFrame = 8;

    private const int RememberedLimit = 8192;

    /// <summary>Up to this many colliders that hear, a trigger that does not is tried against each; past it, only those it spans along x.</summary>
    private const int ListenersWorthScanning = 32;

    private readonly PhysicsWorld world;
    private List<ContactPair> previous = new(64);
    private List<ContactPair> current = new(64);
    private HashSet<long> previousKeys = new(64);
    private HashSet<long> currentKeys = new(64);
    private readonly Collider?[] touched = new Collider?[CharacterController.MaxTouched + 1];
    private readonly List<Collider> listeners = new(64);
    private readonly ListenerSweep sweep = new();
    private readonly List<Collider> spanned = new(16);

    // Most overlaps are tested between things that stand still (a rat's ground and its rocks, a puddle and the
    // ground), so the answer is kept until either shape is taken anew; triangles are costly to test.
    private readonly Dictionary<long, RememberedOverlap> remembered = new(512);
    private double pending;

    public ContactSteps(PhysicsWorld world) => this.world = world;

    /// <summary>Runs the steps that <paramref name="scaledDelta"/> seconds hold; at a time scale of zero, none.</summary>
    public void Run(float scaledDelta)
    {
        pending += scaledDelta;
        var steps = 0;
        while (pending >= Time.FixedDelta - 1e-6 && steps < MaxStepsPerFrame)
        {
            pending -= Time.FixedDelta;
            Step();
            steps++;
        }

        if (steps == MaxStepsPerFrame)
        {
            pending = Math.Min(pending, Time.FixedDelta);
        }
    }

    public void Step()
    {
        world.Sync();
        FindPairs();
        for (var i = 0; i < previous.Count; i++)
        {
            if (!currentKeys.Contains(previous[i].Key))
            {
                Deliver(previous[i], ContactKind.TriggerExit);
            }
        }

        for (var i = 0; i < current.Count; i++)
        {
            if (!previousKeys.Contains(current[i].Key))
            {
                Deliver(current[i], ContactKind.TriggerEnter);
            }
        }

        for (var i = 0; i < current.Count; i++)
        {
            if (previousKeys.Contains(current[i].Key))
            {
                Deliver(current[i], ContactKind.TriggerStay);
            }
        }

        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
        DeliverRestingContacts();
    }

    private static void Send(SceneObject listener, Collider other, ContactKind kind)
    {
        var components = listener.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            var traits = ContactTraits.Of(component);
            if (kind == ContactKind.ContactStay ? !traits.HearsContacts : !traits.HearsTriggers)
            {
                continue;
            }

            // Called directly, not through a delegate, so that a step allocates nothing.
            try
            {
                Invoke(component, other, kind);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Invoke(Component component, Collider other, ContactKind kind)
    {
        switch (kind)
        {
            case ContactKind.TriggerEnter:
                component.InvokeTriggerEnter(other);
                break;
            case ContactKind.TriggerStay:
                component.InvokeTriggerStay(other);
                break;
            case ContactKind.TriggerExit:
                component.InvokeTriggerExit(other);
                break;
            default:
                component.InvokeContactStay(other);
                break;
        }
    }

    private static void Deliver(ContactPair pair, ContactKind kind)
    {
        Send(pair.Trigger.SceneObject, pair.Other, kind);
        Send(pair.Other.SceneObject, pair.Trigger, kind);
    }

    private void FindPairs()
    {
        // A pair is only worth finding when one side hears it, and few things do: a trigger that does not
        // hear is tried against those alone instead of against everything near it.
        var colliders = world.Colliders;
        listeners.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsQueryable && collider.IsIndexed && ContactTraits.ObjectHearsTriggers(collider.SceneObject))
            {
                listeners.Add(collider);
            }
        }

        var swept = listeners.Count > ListenersWorthScanning;
        if (swept)
        {
            sweep.Sort(listeners);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.IsQueryable || !trigger.IsIndexed)
            {
                continue;
            }

            if (ContactTraits.ObjectHearsTriggers(trigger.SceneObject))
            {
                FindPairsOf(trigger, world.GatherCandidates(trigger.Bounds), triggerHears: true);
                world.ReleaseCandidates();
            }
            else
            {
                FindPairsOf(trigger, swept ? Spanned(trigger) : listeners, triggerHears: false);
            }
        }
    }

    private List<Collider> Spanned(Collider trigger)
    {
        spanned.Clear();
        foreach (var index in sweep.Spanning(trigger.Bounds.Min.X, trigger.Bounds.Max.X))
        {
            spanned.Add(listeners[index]);
        }

        return spanned;
    }

    private void FindPairsOf(Collider trigger, List<Collider> candidates, bool triggerHears)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (other == trigger || !other.IsQueryable || other.SceneObject == trigger.SceneObject || (other.IsTrigger && other.Id < trigger.Id))
            {
                continue;
            }

            if (!Touches(trigger, other) || !(triggerHears || ContactTraits.ObjectHearsTriggers(other.SceneObject)))
            {
                continue;
            }

            var pair = new ContactPair(trigger, other);
            if (Overlaps(pair) && currentKeys.Add(pair.Key))
            {
                current.Add(pair);
            }
        }
    }

    private bool Overlaps(in ContactPair pair)
    {
        var trigger = pair.Trigger;
        var other = pair.Other;
        if (remembered.TryGetValue(pair.Key, out var known) && known.TriggerShape == trigger.ShapeVersion && known.OtherShape == other.ShapeVersion)
        {
            return known.Overlaps;
        }

        // Pairs of colliders long gone would pile up over many scenes; starting afresh now and then costs one test each.
        if (remembered.Count >= RememberedLimit)
        {
            remembered.Clear();
        }

        var overlaps = trigger.Overlaps(other);
        remembered[pair.Key] = new RememberedOverlap(trigger.ShapeVersion, other.ShapeVersion, overlaps);
        return overlaps;
    }

    private static bool Touches(Collider a, Collider b)
    {
        var x = a.Bounds;
        var y = b.Bounds;
        return x.Min.X <= y.Max.X && x.Min.Y <= y.Max.Y && x.Min.Z <= y.Max.Z && x.Max.X >= y.Min.X && x.Max.Y >= y.Min.Y && x.Max.Z >= y.Min.Z;
    }

    private void DeliverRestingContacts()
    {
        var characters = world.Characters;
        var count = characters.Count;
        for (var i = 0; i < count && i < characters.Count; i++)
        {
            var character = characters[i];
            var touchedCount = character.TakeContacts(touched);
            if (!character.IsQueryable)
            {
                continue;
            }

            for (var j = 0; j < touchedCount; j++)
            {
                var other = touched[j]!;
                touched[j] = null;
                if (other.IsQueryable)
                {
                    Send(character.SceneObject, other, ContactKind.ContactStay);
                    Send(other.SceneObject, character, ContactKind.ContactStay);
                }
            }
        }
    }
}
