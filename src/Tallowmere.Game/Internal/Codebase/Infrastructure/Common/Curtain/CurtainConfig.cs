using Tallowmere.Engine;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;

/// <summary>The loading curtain: its template and the pictures it shows.</summary>
public sealed class CurtainConfig : Asset
{
    public Sprite[]? Sprites;
    public Template? Template;

    /// <summary>One of the pictures, drawn uniformly; none when there are none.</summary>
    public Sprite? GetRandomSprite() => Sprites switch
    {
        null or { Length: 0 } => null,
        { Length: 1 } => Sprites[0],
        _ => Sprites[(EngineHost.Current?.Random.Range(0, Sprites.Length)) ?? 0],
    };
}
