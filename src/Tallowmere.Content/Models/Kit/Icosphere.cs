/*
 * Makes a sphere by splitting the twenty faces of an icosahedron again and again, then pushing
 * each point out to radius 1. Points are only ever appended to one shared list, so indices held by
 * faces stay valid through all the passes and become the vertex indices of the mesh. Each pass
 * multiplies the faces by four: two passes give 320 triangles on 162 vertices.
 */
using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>A unit sphere of near-even triangles: the start of rocks, pebbles and leaf clusters, which have no poles to pinch.</summary>
public static class Icosphere
{
    public static MeshBuilder Make(int subdivisions)
    {
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, phi, 0), new(1, phi, 0), new(-1, -phi, 0), new(1, -phi, 0),
            new(0, -1, phi), new(0, 1, phi), new(0, -1, -phi), new(0, 1, -phi),
            new(phi, 0, -1), new(phi, 0, 1), new(-phi, 0, -1), new(-phi, 0, 1),
        };
        // Corners run anticlockwise seen from outside, and the splitting keeps that order. A face
        // listed the other way round would point inwards.
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        // Zero or fewer subdivisions leave the plain icosahedron.
        for (var i = 0; i < subdivisions; i++)
        {
            faces = Subdivide(points, faces);
        }

        var builder = new MeshBuilder();
        foreach (var point in points)
        {
            var onSphere = Vector3.Normalize(point);
            builder.AddVertex(onSphere, onSphere);
        }

        foreach (var (a, b, c) in faces)
        {
            builder.AddTriangle(a, b, c);
        }

        return builder;
    }

    private static List<(int, int, int)> Subdivide(List<Vector3> points, List<(int, int, int)> faces)
    {
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            // Neighbouring faces walk their shared edge in opposite directions, so the pair is
            // sorted to find the same middle. Otherwise each edge would get two vertices, and the
            // surface could split when displaced.
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var index))
            {
                index = points.Count;
                // The middle of a chord lies inside the sphere, so it is pushed out to the
                // corners' common radius, about 1.9 until the final normalising.
                points.Add(Vector3.Normalize(points[a] + points[b]) * points[a].Length());
                middles[key] = index;
            }

            return index;
        }

        var finer = new List<(int, int, int)>(faces.Count * 4);
        foreach (var (a, b, c) in faces)
        {
            var (ab, bc, ca) = (Middle(a, b), Middle(b, c), Middle(c, a));
            finer.Add((a, ab, ca));
            finer.Add((b, bc, ab));
            finer.Add((c, ca, bc));
            finer.Add((ab, bc, ca));
        }

        return finer;
    }
}
