namespace Tallowmere.Engine.Physics;

/// <summary>A trigger and a collider that overlap it; when both are triggers, the one made first is the trigger.</summary>
internal readonly record struct ContactPair(Collider Trigger, Collider Other)
{
    public long Key => ((long)Trigger.Id << 32) | (uint)Other.Id;
}
