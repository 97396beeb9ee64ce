/*
 * Pairs a lit shader program with the integer location of each uniform the scene renderer sets, so
 * that drawing a mesh looks nothing up by name. The lookups run as the object is constructed, so
 * the program has to be linked by then. SceneRenderer compares these objects by reference to tell
 * whether the shader must be switched, and compares Frame with its own count to decide whether the
 * camera, light and fog still have to be sent.
 */
namespace Tallowmere.Desktop.Rendering;

/// <summary>One compiled lit shader and its uniform locations, looked up once; those of features it lacks are -1, which GL ignores.</summary>
internal sealed class LitUniforms(ShaderProgram program)
{
    public readonly ShaderProgram Program = program;
    /// <summary>
    /// The location of the array's first element: SetSkin uploads up to MeshRenderer.MaxBones
    /// matrices in one call starting here.
    /// </summary>
    public readonly int Skin = program.Location("skin[0]");
    public readonly int World = program.Location("world");
    public readonly int NormalMatrix = program.Location("normalMatrix");
    public readonly int ViewProjection = program.Location("viewProjection");
    public readonly int ShadowViewProjection = program.Location("shadowViewProjection");
    public readonly int ShadowNormalOffset = program.Location("shadowNormalOffset");
    public readonly int UvScale = program.Location("uvScale");
    public readonly int UvOffset = program.Location("uvOffset");
    public readonly int Tint = program.Location("tint");
    public readonly int Unlit = program.Location("unlit");
    public readonly int Blended = program.Location("blended");
    public readonly int ShadowTexel = program.Location("shadowTexel");
    public readonly int ShadowDistance = program.Location("shadowDistance");
    public readonly int SunDirection = program.Location("sunDirection");
    public readonly int SunColor = program.Location("sunColor");
    public readonly int AmbientSky = program.Location("ambientSky");
    public readonly int AmbientGround = program.Location("ambientGround");
    public readonly int RimColor = program.Location("rimColor");
    public readonly int CameraPosition = program.Location("cameraPosition");
    public readonly int FogOn = program.Location("fogOn");
    public readonly int FogColor = program.Location("fogColor");
    public readonly int FogRange = program.Location("fogRange");
    public readonly int Sway = program.Location("sway");
    public readonly int Time = program.Location("time");
    public readonly int Parting = program.Location("parting");
    /// <summary>
    /// Four distances in one vector, each multiplied by the list's detail scale before upload. It
    /// is sent only for a material that has thinning.
    /// </summary>
    public readonly int ThinRange = program.Location("thinRange");
    public readonly int ThinShare = program.Location("thinShare");

    /// <summary>The renderer's count of the frame whose camera, light and fog this shader was last given.</summary>
    public int Frame { get; set; } = -1;
}
