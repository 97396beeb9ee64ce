using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Interface;

/// <summary>
/// Draws a model into a picture on the processor, for icons of what the player can build or wear: its
/// vertex colours lit by a warm sun and a cool sky, seen from the front right and a little above, framed
/// to fill the picture, with a soft dark outline round it and nothing behind. It needs no window, so the
/// icons are the same wherever the game runs.
/// </summary>
internal static class ModelPortrait
{
    /// <summary>From the model towards the eye: the front right, a little above.</summary>
    public static readonly Vector3 ThreeQuarter = Vector3.Normalize(new Vector3(0.55f, 0.42f, 1f));

    /// <summary>Samples per pixel along each side, which smooths every edge.</summary>
    private const int Supersampling = 2;

    /// <summary>Of the picture's side, what the outline takes round the model.</summary>
    private const float OutlineShare = 0.012f;

    /// <summary>Towards the sun: high, from the left and in front.</summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, 0.85f, 0.6f));

    private static readonly Vector3 SunColour = new(1f, 0.92f, 0.78f);
    private static readonly Vector3 SkyColour = new(0.62f, 0.7f, 0.82f);
    private static readonly Vector3 GroundColour = new(0.52f, 0.44f, 0.33f);
    private static readonly Vector3 RimColour = new(1f, 0.95f, 0.86f);
    private static readonly Color OutlineColour = Palette.BarkDark;

    /// <summary>A square picture of <paramref name="mesh"/>, <paramref name="size"/> pixels a side, drawn at <paramref name="pixelsPerUnit"/> texture pixels per UI reference pixel.</summary>
    public static Sprite Render(Mesh mesh, int size, string name, float pixelsPerUnit = 2f) => Render(mesh, size, name, ThreeQuarter, pixelsPerUnit);

    /// <summary>The same, seen from <paramref name="towardsEye"/>.</summary>
    public static Sprite Render(Mesh mesh, int size, string name, Vector3 towardsEye, float pixelsPerUnit)
    {
        var samples = new Canvas(size * Supersampling);
        samples.Draw(mesh, Vector3.Normalize(towardsEye), margin: OutlineShare * 2.5f);
        var texture = new Texture(size, size, TextureFilter.Linear, name);
        var (colour, coverage) = samples.Downsample(Supersampling);
        Compose(texture, colour, coverage, radius: MathF.Max(1.5f, size * OutlineShare));
        texture.MarkChanged();
        return new Sprite(texture, pixelsPerUnit: pixelsPerUnit, name: name);
    }

    /// <summary>The model over its outline: a rim of dark that fades outwards round everything the model covers.</summary>
    private static void Compose(Texture texture, Vector3[] colour, float[] coverage, float radius)
    {
        var size = texture.Width;
        var reach = (int)MathF.Ceiling(radius);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var at = (y * size) + x;
                var outline = Outline(coverage, size, x, y, reach, radius);
                var model = coverage[at];
                var alpha = model + (outline * (1f - model));
                if (alpha <= 0f)
                {
                    continue;
                }

                var under = new Vector3(OutlineColour.R, OutlineColour.G, OutlineColour.B) * (outline * (1f - model));
                var mixed = ((colour[at] * model) + under) / alpha;
                texture.SetPixel(x, y, new Color(mixed.X, mixed.Y, mixed.Z, alpha));
            }
        }
    }

    /// <summary>How strongly the outline shows at a pixel: full near covered pixels, fading to nothing at its reach.</summary>
    private static float Outline(float[] coverage, int size, int x, int y, int reach, float radius)
    {
        var strongest = 0f;
        for (var dy = -reach; dy <= reach; dy++)
        {
            var row = y + dy;
            if (row < 0 || row >= size)
            {
                continue;
            }

            for (var dx = -reach; dx <= reach; dx++)
            {
                var column = x + dx;
                if (column < 0 || column >= size)
                {
                    continue;
                }

                var covered = coverage[(row * size) + column];
                if (covered <= strongest)
                {
                    continue;
                }

                var fade = Math.Clamp(radius + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                strongest = MathF.Max(strongest, covered * fade);
            }
        }

        return strongest * 0.9f;
    }

    /// <summary>A square of samples with a depth for each, filled triangle by triangle.</summary>
    private sealed class Canvas(int size)
    {
        private readonly float[] depth = Filled(size * size, float.PositiveInfinity);
        private readonly Vector3[] colour = new Vector3[size * size];

        public void Draw(Mesh mesh, Vector3 towardsEye, float margin)
        {
            var forward = -towardsEye;
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            var up = Vector3.Cross(forward, right);
            var projected = new Vector3[mesh.VertexCount];
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            for (var i = 0; i < projected.Length; i++)
            {
                var p = mesh.Positions[i];
                projected[i] = new Vector3(Vector3.Dot(p, right), -Vector3.Dot(p, up), Vector3.Dot(p, forward));
                min = Vector2.Min(min, new Vector2(projected[i].X, projected[i].Y));
                max = Vector2.Max(max, new Vector2(projected[i].X, projected[i].Y));
            }

            // Fitted to the picture's side whichever way the model is longer, and centred.
            var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
            var scale = extent <= 0f ? 1f : size * (1f - (2f * margin)) / extent;
            var offset = (new Vector2(size) * 0.5f) - ((min + max) * 0.5f * scale);
            for (var i = 0; i < projected.Length; i++)
            {
                projected[i] = new Vector3((projected[i].X * scale) + offset.X, (projected[i].Y * scale) + offset.Y, projected[i].Z);
            }

            var indices = mesh.Indices;
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                Triangle(mesh, projected, indices[t], indices[t + 1], indices[t + 2], towardsEye);
            }
        }

        /// <summary>Averages each block of samples: the colour of what was hit, and how much of the block was.</summary>
        public (Vector3[] Colour, float[] Coverage) Downsample(int factor)
        {
            var small = size / factor;
            var averaged = new Vector3[small * small];
            var covered = new float[small * small];
            for (var y = 0; y < small; y++)
            {
                for (var x = 0; x < small; x++)
                {
                    var sum = Vector3.Zero;
                    var hits = 0;
                    for (var sy = 0; sy < factor; sy++)
                    {
                        for (var sx = 0; sx < factor; sx++)
                        {
                            var at = (((y * factor) + sy) * size) + (x * factor) + sx;
                            if (float.IsFinite(depth[at]))
                            {
                                sum += colour[at];
                                hits++;
                            }
                        }
                    }

                    var here = (y * small) + x;
                    averaged[here] = hits == 0 ? Vector3.Zero : sum / hits;
                    covered[here] = hits / (float)(factor * factor);
                }
            }

            return (averaged, covered);
        }

        private static float[] Filled(int length, float value)
        {
            var values = new float[length];
            Array.Fill(values, value);
            return values;
        }

        private static Vector3 Lit(Color baseColour, Vector3 normal, Vector3 towardsEye)
        {
            var sky = Vector3.Lerp(GroundColour, SkyColour, 0.5f + (0.5f * normal.Y));
            var sun = SunColour * MathF.Max(0f, Vector3.Dot(normal, Sun));
            var rim = RimColour * (0.22f * MathF.Pow(1f - Math.Clamp(Vector3.Dot(normal, towardsEye), 0f, 1f), 3f));
            var light = (sky * 0.62f) + (sun * 0.78f);
            return Vector3.Clamp((new Vector3(baseColour.R, baseColour.G, baseColour.B) * light) + rim, Vector3.Zero, Vector3.One);
        }

        private void Triangle(Mesh mesh, Vector3[] projected, int ia, int ib, int ic, Vector3 towardsEye)
        {
            var (a, b, c) = (projected[ia], projected[ib], projected[ic]);
            var area = Edge(a, b, c);
            if (MathF.Abs(area) < 1e-6f)
            {
                return;
            }

            // Leaves and pennants are single sheets: a face seen from behind is lit as its other side.
            var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
            if (Vector3.Dot(face, mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic]) < 0f)
            {
                face = -face;
            }

            var flip = Vector3.Dot(face, towardsEye) < 0f ? -1f : 1f;
            var ca = Lit(mesh.Colors[ia], SafeNormal(mesh.Normals[ia] * flip, face * flip), towardsEye);
            var cb = Lit(mesh.Colors[ib], SafeNormal(mesh.Normals[ib] * flip, face * flip), towardsEye);
            var cc = Lit(mesh.Colors[ic], SafeNormal(mesh.Normals[ic] * flip, face * flip), towardsEye);
            var left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var right = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var bottom = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (var y = top; y <= bottom; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                    var wa = Edge(b, c, p) / area;
                    var wb = Edge(c, a, p) / area;
                    var wc = 1f - wa - wb;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    var z = (wa * a.Z) + (wb * b.Z) + (wc * c.Z);
                    var at = (y * size) + x;
                    if (z >= depth[at])
                    {
                        continue;
                    }

                    depth[at] = z;
                    colour[at] = (ca * wa) + (cb * wb) + (cc * wc);
                }
            }
        }

        private static Vector3 SafeNormal(Vector3 normal, Vector3 face)
        {
            var chosen = normal.LengthSquared() > 1e-8f ? normal : face;
            return chosen.LengthSquared() > 1e-12f ? Vector3.Normalize(chosen) : Vector3.UnitY;
        }

        private static float Edge(Vector3 from, Vector3 to, Vector3 point) =>
            ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
    }
}
