using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

/// <summary>How fast the hero's vitals run down, and what starvation costs.</summary>
public sealed class StatsTickConfig : Asset
{
    public float TickInterval = 3f;
    public float HungerDecrement = 2f;
    public float ThirstDecrement = 2f;
    public float EnergyDecrement = 1f;
    public float TimeToStarveDamage = 10f;
    public float HpDamageFromStarvation = 5f;
    public float EnergyAfterForcedSleep = 50f;
}
