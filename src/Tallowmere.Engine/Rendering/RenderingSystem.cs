using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// The host's 3D world as drawing sees it: every mesh renderer, particle effect, camera and sun that has come to life,
/// the settings of the look, and the render list made for the main camera each frame.
/// </summary>
public sealed class RenderingSystem
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<ParticleEffect> particleEffects = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Terrain> terrains = [];
    private readonly RenderList frame = new();
    private float frameAspect;
    private int frameHeight = 720;
    private bool frameDue;

    public RenderSettings Settings { get; } = new();

    /// <summary>
    /// What the main camera sees this frame. It is made when first asked for after the frame's late callbacks,
    /// which the renderer does as it draws, so a frame that nothing draws culls and sorts nothing.
    /// </summary>
    public RenderList Frame
    {
        get
        {
            if (frameDue)
            {
                frameDue = false;
                frame.Build(MainCamera, frameAspect, renderers, particleEffects, Sun, Settings, Time, frameHeight);
            }

            return frame;
        }
    }

    /// <summary>The camera made last of those switched on, or none.</summary>
    public Camera? MainCamera => LastLive(cameras);

    /// <summary>The sun made last of those switched on, or none.</summary>
    public Light? Sun => LastLive(lights);

    /// <summary>The terrain made last of those switched on, or none.</summary>
    public Terrain? ActiveTerrain => LastLive(terrains);

    public int RendererCount => renderers.Count;

    /// <summary>Set by the window; without it (in tests) nothing can be drawn off screen.</summary>
    public IImageRenderer? ImageRenderer { get; set; }

    /// <summary>Fills <paramref name="list"/> for any camera, such as one that frames an icon, for a picture <paramref name="height"/> pixels high, or as high as the screen.</summary>
    public void Build(RenderList list, Camera camera, float aspect, int? height = null) => list.Build(camera, aspect, renderers, particleEffects, Sun, Settings, Time, height ?? frameHeight);

    /// <summary>Seconds of game time at the last frame, for motion the card draws by itself, such as grass in the wind.</summary>
    public float Time { get; private set; }

    /// <summary>Ends the frame's world for drawing: <see cref="Frame"/> is made anew from here on the next time it is read.</summary>
    internal void EndFrame(Screen screen, double time)
    {
        Time = (float)time;
        frameAspect = screen.Aspect;
        frameHeight = screen.Height;
        frameDue = true;
    }

    internal void Register(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Unregister(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Register(ParticleEffect effect) => particleEffects.Add(effect);

    internal void Unregister(ParticleEffect effect) => particleEffects.Remove(effect);

    internal void Register(Camera camera) => cameras.Add(camera);

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    internal void Register(Light light) => lights.Add(light);

    internal void Unregister(Light light) => lights.Remove(light);

    internal void Register(Terrain terrain) => terrains.Add(terrain);

    internal void Unregister(Terrain terrain) => terrains.Remove(terrain);

    private static T? LastLive<T>(List<T> components)
        where T : Scenes.Component
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i].IsActiveAndEnabled)
            {
                return components[i];
            }
        }

        return null;
    }
}
