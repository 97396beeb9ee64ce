using System.Numerics;
using Silk.NET.OpenGL;
using Tallowmere.Content;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Desktop;
using Tallowmere.Engine;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Workbench;

/// <summary>
/// A hidden window with the game's own renderer and a lit stage: by default a grassy disc, the sun and a
/// camera that frames whatever stands on the stage from a three-quarter view; or any scene that holds a camera.
/// </summary>
internal sealed class Studio : IDisposable
{
    private const float FieldOfView = 30f;

    private readonly SdlSession sdl;
    private readonly GameWindow window;
    private readonly GlRenderer renderer;
    private readonly EngineHost host;
    private readonly string dataFolder;
    private InterfaceTarget? interfaceTarget;

    private Studio(SdlSession sdl, GameWindow window, GlRenderer renderer, EngineHost host, string dataFolder)
    {
        this.sdl = sdl;
        this.window = window;
        this.renderer = renderer;
        this.host = host;
        this.dataFolder = dataFolder;
    }

    /// <summary>A studio whose stage is the grassy disc, for portraits of single things.</summary>
    public static Studio Open() => Open(StageContent.Disc);

    /// <summary>A studio whose stage is built by <paramref name="stage"/>; it must hold a camera. Texts come from <paramref name="localization"/> when given.</summary>
    public static Studio Open(Func<IReadOnlyList<SceneObject>> stage, LocalizationTables? localization = null)
    {
        var sdl = SdlSession.Start();
        var window = GameWindow.Open(640, 480);
        var renderer = GlRenderer.Create(window);
        var dataFolder = Directory.CreateTempSubdirectory("tallowmere-studio-").FullName;
        var content = new StageContent(stage) { Localization = localization ?? new([new Locale("en", "English")]) };
        var host = new EngineHost(new HostOptions { Content = content, DataFolder = dataFolder, BuildScenesInBackground = false });
        renderer.Attach(host);
        host.Start();
        return new Studio(sdl, window, renderer, host, dataFolder);
    }

    /// <summary>
    /// A studio that runs the whole game, from its boot scene on, over a fresh data folder that
    /// <paramref name="prepare"/> may fill first, such as with a save to start from.
    /// </summary>
    public static Studio OpenGame(Action<string>? prepare = null)
    {
        var sdl = SdlSession.Start();
        var window = GameWindow.Open(640, 480);
        var renderer = GlRenderer.Create(window);
        var dataFolder = Directory.CreateTempSubdirectory("tallowmere-studio-").FullName;
        prepare?.Invoke(dataFolder);
        var host = new EngineHost(new HostOptions { Content = new TallowmereContent(), DataFolder = dataFolder, BuildScenesInBackground = false });
        renderer.Attach(host);
        host.Start();
        return new Studio(sdl, window, renderer, host, dataFolder);
    }

    /// <summary>The running game, for views that play it rather than pose it.</summary>
    public EngineHost Host => host;

    /// <summary>A picture through <paramref name="camera"/> where it stands now, after a frame of no time, with the UI over it when asked.</summary>
    public byte[] Shoot(Camera camera, int width, int height, bool withInterface)
    {
        host.Screen.Resize(width, height);
        host.RunFrame(0f);
        var world = host.Rendering.ImageRenderer!.Render(camera, width, height);
        if (withInterface)
        {
            interfaceTarget ??= new InterfaceTarget(GL.GetApi(window.GetProcAddress));
            InterfaceTarget.Over(interfaceTarget.Draw(host.Ui.DrawList, width, height), world);
        }

        return world;
    }

    /// <summary>The three-quarter view from the front right and above.</summary>
    public static readonly Vector3 ThreeQuarter = Vector3.Normalize(new Vector3(0.55f, 0.42f, 1f));

    /// <summary>The view from the right side, a little above.</summary>
    public static readonly Vector3 Side = Vector3.Normalize(new Vector3(1f, 0.25f, 0.05f));

    /// <summary>A square picture of <paramref name="mesh"/> standing on the stage.</summary>
    public byte[] Portrait(Mesh mesh, int size)
    {
        var model = Place(new SceneObject(mesh.Name) { Components = { new MeshRenderer { Mesh = mesh } } });
        var picture = Picture(mesh.Bounds, ThreeQuarter, size);
        Remove(model);
        return picture;
    }

    /// <summary>Brings <paramref name="subject"/> onto the stage; it stays until removed.</summary>
    public SceneObject Place(SceneObject subject) => host.Spawn(subject);

    public void Remove(SceneObject subject)
    {
        subject.Destroy();
        host.RunFrame(0f);
    }

    /// <summary>A square picture of what stands on the stage, framing <paramref name="bounds"/> from <paramref name="direction"/>.</summary>
    public byte[] Picture(BoundingBox bounds, Vector3 direction, int size)
    {
        var camera = host.FindObjectOfType<Camera>()!;
        Frame(camera, bounds, direction);

        // A frame of no time: transforms settle and the render list is built, but nothing animates on.
        host.RunFrame(0f);
        return host.Rendering.ImageRenderer!.Render(camera, size, size);
    }

    /// <summary>A picture from <paramref name="eye"/> towards <paramref name="target"/>, as a player would see it.</summary>
    public byte[] View(Vector3 eye, Vector3 target, float fieldOfView, float farClip, int width, int height)
    {
        var camera = host.FindObjectOfType<Camera>()!;
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.05f;
        camera.FarClip = farClip;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        host.RunFrame(0f);
        return host.Rendering.ImageRenderer!.Render(camera, width, height);
    }

    /// <summary>
    /// A picture from <paramref name="eye"/> towards <paramref name="target"/> with the stage's UI over it,
    /// laid out for a window of this size, as a player would see it.
    /// </summary>
    public byte[] ViewWithInterface(Vector3 eye, Vector3 target, float fieldOfView, float farClip, int width, int height)
    {
        host.Screen.Resize(width, height);
        var world = View(eye, target, fieldOfView, farClip, width, height);
        interfaceTarget ??= new InterfaceTarget(GL.GetApi(window.GetProcAddress));
        var ui = interfaceTarget.Draw(host.Ui.DrawList, width, height);
        InterfaceTarget.Over(ui, world);
        return world;
    }

    /// <summary>What the running scene's own camera sees, with the UI over it, laid out for a window of this size.</summary>
    public byte[] Shot(int width, int height) =>
        Shoot(host.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>() ?? host.FindObjectOfType<Camera>()!, width, height, withInterface: true);

    /// <summary>Lets <paramref name="seconds"/> of game time pass in frames of a sixtieth, so that what plays on the stage moves on.</summary>
    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * 60f); frames > 0; frames--)
        {
            host.RunFrame(1f / 60f);
        }
    }

    /// <summary>What the last <see cref="View"/> costs: the lists the renderer draws for that camera and shape.</summary>
    public RenderList Cost(int width, int height)
    {
        var list = new RenderList();
        host.Rendering.Build(list, host.FindObjectOfType<Camera>()!, width / (float)height);
        return list;
    }

    /// <summary>The first live component of a type on the stage, or none.</summary>
    public T? Find<T>()
        where T : Component => host.FindObjectOfType<T>();

    /// <summary>What the stage is drawn with; a view can switch fog or shadows for one picture.</summary>
    public RenderSettings Settings => host.Rendering.Settings;

    /// <summary>The texts the stage shows, and the language they are shown in.</summary>
    public LocalizationTables Localization => host.Localization;

    public void Dispose()
    {
        interfaceTarget?.Dispose();
        host.Dispose();
        renderer.Dispose();
        window.Dispose();
        sdl.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private static void Frame(Camera camera, BoundingBox bounds, Vector3 direction)
    {
        var centre = bounds.Center;
        var radius = MathF.Max(bounds.Size.Length() * 0.5f, 0.01f);
        var distance = radius / MathF.Sin(FieldOfView * 0.5f * MathF.PI / 180f) * 0.8f;
        camera.FieldOfView = FieldOfView;
        camera.NearClip = distance * 0.05f;
        camera.FarClip = distance * 8f;
        camera.Transform.Position = centre + (direction * distance);
        camera.Transform.LookAt(centre);
    }

    /// <summary>The one scene of the studio.</summary>
    private sealed class StageContent(Func<IReadOnlyList<SceneObject>> stage) : IGameContent
    {
        public Template ProcessContext { get; } = new("Studio", () => new SceneObject("Studio"));

        public SceneCatalog Catalog { get; } = new SceneCatalog().Add(new SceneDefinition("Stage", stage));

        public string FirstScene => "Stage";

        public ResourceLibrary Resources { get; } = new();

        public required LocalizationTables Localization { get; init; }

        public static IReadOnlyList<SceneObject> Disc() =>
        [
            new SceneObject("Camera") { Components = { new Camera() } },
            new SceneObject("Sun") { EulerAngles = new Vector3(45f, 150f, 0f), Components = { new Light() } },
            new SceneObject("Ground") { Components = { new MeshRenderer { Mesh = Ground(), CastsShadows = false } } },
        ];

        private static Mesh Ground()
        {
            var noise = new Noise(7);
            // Outside in, so that the disc faces up; rings close to the centre keep the mottling round.
            var rings = Enumerable.Range(0, 25).Select(i => new Vector2(30f * MathF.Pow(1f - (i / 24f), 2f), 0f)).ToArray();
            return Lathe.Turn(rings, 64)
                .Paint((p, _) => Color.Lerp(Color.Rgb(0x6FA04A), Color.Rgb(0x9CCB62), 0.5f + (0.5f * noise.At(p * 3f))))
                .ToMesh("Stage");
        }
    }
}
