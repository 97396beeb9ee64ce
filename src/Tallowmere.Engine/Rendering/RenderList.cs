using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Particles;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// What one camera sees in a frame: the visible draws after culling, opaque ones grouped by material and
/// mesh, transparent ones farthest first, the particle effects farthest first, and the sun's shadow
/// casters, with the camera, sun and settings to draw them by. Its arrays are kept and only grow, so a warm frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    private const float ShadowDetailDistance = 2f;

    /// <summary>The lines and the field of view, in degrees, of the view the content's detail distances are set for.</summary>
    private const float ReferenceViewHeight = 720f;
    private const float ReferenceFieldOfView = 55f;

    /// <summary>Pixels a shadow texel must cover on screen for its soft edge to be worth four lookups.</summary>
    private const float SoftEdgePixels = 2f;

    /// <summary>The sine of the lowest sun whose shadows are followed to their end; a lower sun's are cut at that length.</summary>
    private const float MinimumSunHeight = 0.25f;

    private readonly DrawSet opaque = new();
    private readonly DrawSet transparent = new();
    private readonly DrawSet casters = new();
    private readonly ParticleDrawSet effects = new();
    private float softShadowReach;

    /// <summary>False when there was no camera to draw from; then nothing else in the list holds.</summary>
    public bool HasCamera { get; private set; }

    public RenderView View { get; private set; }

    public ShadowView Shadow { get; private set; }

    /// <summary>The direction the sunlight travels, a unit vector.</summary>
    public Vector3 SunDirection { get; private set; }

    /// <summary>The sun's colour times its intensity; black without a sun.</summary>
    public Color SunColor { get; private set; }

    public RenderSettings Settings { get; private set; } = new();

    /// <summary>
    /// What the distances of detail are scaled by in this list: the settings' detail scale times as much of the LOD
    /// bias as this view can show, never under 0.01.
    /// </summary>
    public float DetailScale { get; private set; } = 1f;

    /// <summary>Seconds of game time the list was made at.</summary>
    public float Time { get; private set; }

    public ReadOnlySpan<RenderItem> Opaque => opaque.Items;

    public ReadOnlySpan<RenderItem> Transparent => transparent.Items;

    public ReadOnlySpan<RenderItem> ShadowCasters => casters.Items;

    /// <summary>The particle effects in view with particles to show, farthest first, drawn after the transparent meshes.</summary>
    public ReadOnlySpan<ParticleItem> ParticleEffects => effects.Items;

    /// <summary>Particles across <see cref="ParticleEffects"/>; each is a quad of two triangles.</summary>
    public int ParticleCount => effects.Particles;

    /// <summary>Meshes drawn for the camera and for the shadow map together, and the one batch that draws every particle.</summary>
    public int DrawCalls => opaque.Count + transparent.Count + casters.Count + (effects.Particles > 0 ? 1 : 0);

    /// <summary>Triangles drawn for the camera, two for each particle among them.</summary>
    public int Triangles => opaque.Triangles + transparent.Triangles + (2 * effects.Particles);

    /// <summary>Triangles drawn into the shadow map.</summary>
    public int ShadowTriangles => casters.Triangles;

    /// <summary>
    /// Fills the list for <paramref name="camera"/> at <paramref name="aspect"/> from <paramref name="renderers"/> and <paramref name="particleEffects"/>,
    /// lit by <paramref name="sun"/>, for a picture <paramref name="viewHeight"/> pixels high.
    /// </summary>
    public void Build(Camera? camera, float aspect, IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<ParticleEffect> particleEffects, Light? sun, RenderSettings settings, float time = 0f, int viewHeight = (int)ReferenceViewHeight)
    {
        Time = time;
        opaque.Clear();
        transparent.Clear();
        casters.Clear();
        effects.Clear();
        Settings = settings;
        HasCamera = camera is not null;
        if (camera is null)
        {
            return;
        }

        LightBy(sun);
        View = ViewOf(camera, aspect);
        DetailScale = Math.Max(settings.DetailScale * VisibleBias(settings.LodBias, View.FieldOfView, viewHeight), 0.01f);
        Shadow = sun is not null && settings.ShadowDistance > 0f
            ? ShadowView.Fit(View, SunDirection, Math.Min(settings.ShadowDistance, camera.FarClip), Math.Max(settings.ShadowResolution, 64))
            : default;
        softShadowReach = SoftShadowReach(Shadow, Focal(View.FieldOfView, viewHeight));
        var view = new Frustum(View.ViewProjection);
        var shadow = new Frustum(Shadow.ViewProjection);
        var receivers = Shadow.Enabled ? new Frustum(View.View * Projections.Perspective(View.FieldOfView, aspect, View.Near, MathF.Max(View.Near * 2f, MathF.Min(settings.ShadowDistance, View.Far)))) : view;
        for (var i = 0; i < renderers.Count; i++)
        {
            Consider(renderers[i], view, shadow, receivers);
        }

        for (var i = 0; i < particleEffects.Count; i++)
        {
            Consider(particleEffects[i], view);
        }

        opaque.SortBy(static item => OpaqueKey(item));
        transparent.SortBy(static item => -item.Distance);
        effects.SortFarthestFirst();
    }

    // Material first, then mesh, so that state changes are few; near before far within each, so the depth test saves shading.
    private static double OpaqueKey(in RenderItem item) =>
        ((double)(item.Material.Id & 0xFFFFF) * 4294967296.0) + ((item.Mesh.Id & 0xFFFFF) * 4096.0) + Math.Min(item.Distance, 4095f);

    /// <summary>
    /// As much of <paramref name="bias"/> as a view of this field and height shows: a raise of detail is seen only as
    /// far as the view resolves finer than the reference view, where the content's own distances already end detail.
    /// </summary>
    internal static float VisibleBias(float bias, float fieldOfView, float viewHeight)
    {
        if (bias <= 1f)
        {
            return bias;
        }

        var resolves = Focal(fieldOfView, viewHeight) / Focal(ReferenceFieldOfView, ReferenceViewHeight);
        return Math.Min(bias, Math.Max(1f, resolves));
    }

    /// <summary>Pixels on screen of a thing as tall as it is far away.</summary>
    private static float Focal(float fieldOfView, float viewHeight) => viewHeight * 0.5f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);

    private static RenderView ViewOf(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        return new RenderView
        {
            View = view,
            Projection = projection,
            ViewProjection = view * projection,
            Position = transform.Position,
            Forward = transform.Forward,
            FieldOfView = camera.FieldOfView,
            Aspect = aspect,
            Near = camera.NearClip,
            Far = camera.FarClip,
        };
    }

    private static float DistanceToBox(Vector3 point, BoundingBox box) => Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));

    private void LightBy(Light? sun)
    {
        if (sun is null)
        {
            SunDirection = -Vector3.UnitY;
            SunColor = Color.Black;
            return;
        }

        SunDirection = Vector3.Normalize(sun.Transform.Forward);
        SunColor = sun.Color.Shade(sun.Intensity);
    }

    private void Consider(MeshRenderer renderer, in Frustum view, in Frustum shadow, in Frustum receivers)
    {
        if (!renderer.IsActiveAndEnabled || renderer.Mesh is null)
        {
            return;
        }

        var world = renderer.Transform.LocalToWorld;
        var bounds = renderer.WorldBounds(renderer.Mesh, world);
        var lodDistance = DistanceToBox(View.Position, bounds);
        var mesh = renderer.MeshAt(lodDistance, DetailScale);
        if (mesh is null || mesh.TriangleCount == 0)
        {
            return;
        }

        if (mesh != renderer.Mesh)
        {
            bounds = renderer.LocalBounds(mesh).Transformed(world);
        }

        var material = renderer.MaterialAt(lodDistance, DetailScale) ?? Material.Default;
        var item = new RenderItem
        {
            Mesh = mesh,
            Material = material,
            World = world,
            Distance = Vector3.Distance(View.Position, bounds.Center),
            ReceivesShadows = renderer.ReceivesShadows && material.ReceivesShadows && !material.IsUnlit && WithinShadows(bounds),
            SoftShadows = material.Sway <= 0f && lodDistance < softShadowReach,
            Skin = mesh.IsSkinned && renderer.SkinMatrices is { Length: > 0 } skin ? skin : null,
        };
        if (view.Intersects(bounds))
        {
            (material.IsTransparent ? transparent : opaque).Add(item);
        }

        // Transparent things are ghosts and glass: they let the light through.
        if (Shadow.Enabled && renderer.CastsShadows && material.CastsShadows && !material.IsTransparent && shadow.Intersects(bounds) && receivers.Intersects(ShadowReach(bounds)))
        {
            casters.Add(item with { Mesh = ShadowMesh(renderer, mesh, lodDistance) });
        }
    }

    // A soft edge shows only while a shadow texel spans a few pixels; further off one filtered lookup draws the same
    // picture for a quarter of the work. Swaying blades never hold an edge still long enough to show the difference.
    private static float SoftShadowReach(in ShadowView shadow, float focal) => shadow.Enabled ? shadow.TexelSize * focal / SoftEdgePixels : 0f;

    // Every shadow has faded out by the shadow distance, so a thing wholly beyond it is drawn without looking any up.
    private bool WithinShadows(BoundingBox bounds) => Shadow.Enabled && DistanceToBox(View.Position, bounds) < Shadow.Distance;

    // The box and the ground under it along the sun: where the caster's shadow can fall. A caster whose shadow
    // cannot reach the shadowed part of the view is left out, however much of the shadow map's box it fills.
    private BoundingBox ShadowReach(BoundingBox bounds)
    {
        var fall = SunDirection * (bounds.Size.Y / MathF.Max(-SunDirection.Y, MinimumSunHeight));
        return bounds.Union(new BoundingBox(bounds.Min + fall, bounds.Max + fall));
    }

    private void Consider(ParticleEffect effect, in Frustum view)
    {
        if (!effect.IsActiveAndEnabled || effect.ParticleCount == 0 || !view.Intersects(effect.Bounds))
        {
            return;
        }

        var bounds = effect.Bounds;
        if (effect.DrawDistance > 0f && DistanceToBox(View.Position, bounds) > effect.DrawDistance * DetailScale)
        {
            return;
        }

        // A glow is drawn as if at the near side of its box: sparkles in a puff of smoke shine through it.
        var distance = Vector3.Distance(View.Position, bounds.Center);
        var sortDistance = effect.Glows ? distance - (bounds.Size.Length() * 0.5f) : distance;
        effects.Add(new ParticleItem { Effect = effect, Distance = distance }, sortDistance);
    }

    // A shadow is a soft dark shape on the grass: a caster is drawn into it at the detail it would have
    // twice as far away, but never dropped for that, since its shadow still falls where it is seen.
    private Mesh ShadowMesh(MeshRenderer renderer, Mesh seen, float lodDistance)
    {
        var coarser = renderer.MeshAt(lodDistance * ShadowDetailDistance, DetailScale);
        return coarser is { TriangleCount: > 0 } ? coarser : seen;
    }

    /// <summary>A growing array of draws with their triangle total, sorted by a key per draw.</summary>
    private sealed class DrawSet
    {
        private RenderItem[] items = new RenderItem[64];
        private double[] keys = new double[64];

        public int Count { get; private set; }

        public int Triangles { get; private set; }

        public ReadOnlySpan<RenderItem> Items => items.AsSpan(0, Count);

        public void Clear()
        {
            // Cleared so that the list does not keep dropped meshes and materials alive.
            Array.Clear(items, 0, Count);
            Count = 0;
            Triangles = 0;
        }

        public void Add(in RenderItem item)
        {
            if (Count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
                Array.Resize(ref keys, items.Length);
            }

            items[Count++] = item;
            Triangles += item.Mesh.TriangleCount;
        }

        public void SortBy(Func<RenderItem, double> key)
        {
            for (var i = 0; i < Count; i++)
            {
                keys[i] = key(items[i]);
            }

            Array.Sort(keys, items, 0, Count);
        }
    }
}
