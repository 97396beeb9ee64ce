using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// How a mesh's surface is drawn: a tint over its vertex colours, an optional texture, and switches for
/// blending, culling, lighting and shadows. Many renderers share one; a renderer that must change its
/// look alone takes its own copy with <see cref="MeshRenderer.GetOwnMaterial"/>.
/// </summary>
public sealed class Material
{
    private static int lastId;

    public Material(string name) => Name = name;

    /// <summary>What a renderer without a material draws with: the vertex colours as they are, lit and shadowed.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>Unique in the process; the render list groups draws by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public string Name { get; }

    /// <summary>Multiplies the vertex colours; alpha below one shows only on a transparent material.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the tint and the vertex colours through the mesh's texture coordinates.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Added to the texture coordinates; moving it scrolls the picture, as water does.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Blended over what is behind it, after everything opaque, farthest first.</summary>
    public bool IsTransparent { get; set; }

    /// <summary>Both faces are drawn; normals are kept as they are, so grass lit from above stays lit from above.</summary>
    public bool IsDoubleSided { get; set; }

    /// <summary>Shows its colours as they are, untouched by sun, sky or shadow; fog still applies.</summary>
    public bool IsUnlit { get; set; }

    public bool ReceivesShadows { get; set; } = true;

    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// How far, in metres, the tips of what it draws sway in the wind. Each vertex sways by its texture
    /// coordinate's v, 0 at the root and 1 at the tip; 0 holds everything still.
    /// </summary>
    public float Sway { get; set; }

    /// <summary>Thins what it draws out with distance, by the rank in each vertex's alpha; none draws everything.</summary>
    public DistanceThinning? Thinning { get; set; }

    /// <summary>
    /// Stippled away where it comes within a hand's breadth of the camera: for soft things, grass and flowers, that a
    /// camera close behind a small animal passes through, so that they never fill the view.
    /// </summary>
    public bool FadesNearEye { get; set; }

    /// <summary>A new material with the same settings and its own <see cref="Id"/>.</summary>
    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Tint = Tint,
        Texture = Texture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        IsTransparent = IsTransparent,
        IsDoubleSided = IsDoubleSided,
        IsUnlit = IsUnlit,
        ReceivesShadows = ReceivesShadows,
        CastsShadows = CastsShadows,
        Thinning = Thinning,
        Sway = Sway,
        FadesNearEye = FadesNearEye,
    };

    public override string ToString() => Name;
}
