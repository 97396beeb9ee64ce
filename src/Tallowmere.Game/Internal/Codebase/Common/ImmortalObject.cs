using Tallowmere.Engine.Scenes;

namespace Tallowmere;

/// <summary>Keeps its object alive across scene loads, first lifting it to the top of its scene unless told not to.</summary>
public sealed class ImmortalObject : Component
{
    public bool setParentNull = true;

    protected override void OnCreate()
    {
        if (setParentNull)
        {
            Transform.SetParent(null);
        }

        SceneObject.KeepAcrossLoads();
    }
}
