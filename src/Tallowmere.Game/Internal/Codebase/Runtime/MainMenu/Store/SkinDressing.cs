using Tallowmere.Engine.Rendering;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>Puts a coat on a mouse's model: its painted mesh and its material. No skin, or no model, changes nothing.</summary>
public static class SkinDressing
{
    public static void Dress(MeshRenderer? model, SkinConfig? skin)
    {
        if (model is null || skin is null)
        {
            return;
        }

        if (skin.Coat is not null)
        {
            model.Mesh = skin.Coat;
        }

        if (skin.Material is not null)
        {
            model.Material = skin.Material;
        }
    }
}
