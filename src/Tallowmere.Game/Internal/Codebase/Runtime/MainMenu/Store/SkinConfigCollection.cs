/*
 * Holds the skins in display order and answers questions about them by id. The single-value
 * getters all go through GetSkinConfig, so they agree on which entry an id means and differ only
 * in their fallback.
 */
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>The skin catalogue: lookups by id take the first entry in list order and skip empty slots.</summary>
public sealed class SkinConfigCollection : Asset
{
    public List<SkinConfig?> SkinConfigs = [];

    public SkinConfig? GetSkinConfig(string? id)
    {
        foreach (var config in SkinConfigs)
        {
            // Ordinal comparison makes ids case-sensitive.
            if (config is not null && string.Equals(config.Id, id, StringComparison.Ordinal))
            {
                return config;
            }
        }

        return null;
    }

    public Material? GetSkinMaterial(string? id) => GetSkinConfig(id)?.Material;

    /// <summary>
    /// An unknown id gives 0, the same answer as a skin priced at 0.
    /// </summary>
    public int GetSkinPrice(string? id) => GetSkinConfig(id)?.Price ?? 0;

    public Sprite? GetSkinIcon(string? id) => GetSkinConfig(id)?.Icon;

    public string GetSkinName(string? id) => GetSkinConfig(id)?.Name?.GetLocalizedString() ?? string.Empty;

    public string GetSkinDescription(string? id) => GetSkinConfig(id)?.Description?.GetLocalizedString() ?? string.Empty;
}
