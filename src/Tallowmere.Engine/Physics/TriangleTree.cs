/*
 * Answers cast and overlap queries against a triangle mesh through a binary tree of boxes. Build
 * moves the vertices into world space, then BuildNode recursively sorts ranges of the shared order
 * array and appends nodes, the root at index 0. Each query wraps its question in a visitor struct
 * and hands it to Walk, which asks the visitor which boxes to enter and shows it the triangles of
 * the leaves it reaches. Queries read what the last Build left, so Build must run again after a
 * change; before it, or with no triangles, they find nothing.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// World triangles in a tree of boxes, split at the median of the longest side, so that a query opens
/// only the boxes it reaches. Built when the mesh or its place changes; queried without allocating.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Bounds the recursion and sizes Walk's stack. Splitting by halves brings any int count down
    /// to a leaf in under 32 levels, so the limit does not shape the tree.
    /// </summary>
    private const int MaxDepth = 48;

    private readonly List<TriangleTreeNode> nodes = [];
    private Vector3[] vertices = [];
    private int[] indices = [];
    /// <summary>
    /// Triangle numbers, permuted by the build; a leaf's First and Count mark a range of this
    /// array, not of indices.
    /// </summary>
    private int[] order = [];
    /// <summary>
    /// Scratch for sorting: keys[i] belongs to the triangle in order[i].
    /// </summary>
    private float[] keys = [];

    public BoundingBox Bounds => nodes.Count == 0 ? BoundingBox.Empty : new BoundingBox(nodes[0].Min, nodes[0].Max);

    public void Build(ReadOnlySpan<Vector3> localVertices, int[] triangleIndices, in Matrix4x4 localToWorld)
    {
        if (vertices.Length != localVertices.Length)
        {
            vertices = new Vector3[localVertices.Length];
        }

        for (var i = 0; i < localVertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(localVertices[i], localToWorld);
        }

        // Kept by reference, so changing the caller's array later alters the triangles while the
        // boxes stay as they were.
        indices = triangleIndices;
        // Whole triples only: seven indices make two triangles.
        var triangles = indices.Length / 3;
        if (order.Length != triangles)
        {
            order = new int[triangles];
            keys = new float[triangles];
        }

        for (var i = 0; i < triangles; i++)
        {
            order[i] = i;
        }

        nodes.Clear();
        if (triangles > 0)
        {
            BuildNode(0, triangles, 0);
        }
    }

    public bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        var nearest = new NearestCastVisitor(origin, direction, radius, maxDistance);
        // Walk's result is not needed here; the visitor goes by reference, so the hit it gathered
        // is read from it afterwards.
        Walk(ref nearest);
        (distance, point, normal) = (nearest.Distance, nearest.Point, nearest.Normal);
        return nearest.Found;
    }

    public bool OverlapsCapsule(Vector3 p, Vector3 q, float radius)
    {
        // A zero-length capsule is a sphere; if it holds the root box, the answer is known without
        // a walk. The count is checked first because SphereHoldsAll reads nodes[0].
        if (p == q && nodes.Count > 0 && SphereHoldsAll(p, radius))
        {
            return true;
        }

        var reach = new Vector3(radius);
        var area = new BoundingBox(Vector3.Min(p, q) - reach, Vector3.Max(p, q) + reach);
        return AnyTriangle(area, new CapsuleProbe(p, q, radius));
    }

    public bool OverlapsBox(in OrientedBox box) => AnyTriangle(box.Bounds, new BoxProbe(box));

    /// <summary>Whether any triangle in the boxes that meet <paramref name="area"/> passes the probe.</summary>
    private bool AnyTriangle<TProbe>(in BoundingBox area, in TProbe probe)
        where TProbe : struct, ITriangleProbe
    {
        var visitor = new AreaProbeVisitor<TProbe>(area, probe);
        return Walk(ref visitor);
    }

    /// <summary>Goes depth first through the boxes the visitor enters and shows it their triangles; true when it ended the walk.</summary>
    private bool Walk<TVisitor>(ref TVisitor visitor)
        where TVisitor : struct, ITriangleTreeVisitor
    {
        if (nodes.Count == 0)
        {
            return false;
        }

        // Each inner node pops one entry and pushes two, a net gain of one per level, so the stack
        // never holds more than MaxDepth entries.
        Span<int> stack = stackalloc int[MaxDepth * 2];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var node = nodes[stack[--top]];
            // Asked on popping rather than pushing, so the visitor decides with all it has learnt
            // from triangles already seen.
            if (!visitor.Enters(node.Min, node.Max))
            {
                continue;
            }

            if (!node.IsLeaf)
            {
                stack[top++] = node.Left;
                stack[top++] = node.Right;
                continue;
            }

            for (var i = node.First; i < node.First + node.Count; i++)
            {
                Triangle(order[i], out var a, out var b, out var c);
                if (visitor.Visit(a, b, c))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Triangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = vertices[indices[triangle * 3]];
        b = vertices[indices[(triangle * 3) + 1]];
        c = vertices[indices[(triangle * 3) + 2]];
    }

    private int BuildNode(int first, int count, int depth)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        // Centres get bounds of their own: the split goes by centres, while the node's box must
        // cover whole triangles.
        var centreMin = min;
        var centreMax = max;
        for (var i = first; i < first + count; i++)
        {
            Triangle(order[i], out var a, out var b, out var c);
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
            var centre = (a + b + c) / 3f;
            centreMin = Vector3.Min(centreMin, centre);
            centreMax = Vector3.Max(centreMax, centre);
        }

        // The slot is taken before the children are built, which puts the root at 0; an inner node
        // is overwritten below once its children's indices are known.
        var index = nodes.Count;
        nodes.Add(new TriangleTreeNode { Min = min, Max = max, First = first, Count = count });
        if (count <= LeafSize || depth >= MaxDepth - 1)
        {
            return index;
        }

        var spread = centreMax - centreMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (var i = first; i < first + count; i++)
        {
            Triangle(order[i], out var a, out var b, out var c);
            keys[i] = ((a + b + c) / 3f)[axis];
        }

        // Sorts only this node's range and moves the triangle numbers along with their keys,
        // leaving sibling ranges untouched.
        Array.Sort(keys, order, first, count);
        // Splitting by count leaves neither side empty, even when all centres coincide: five
        // triangles become two and three.
        var half = count / 2;
        var left = BuildNode(first, half, depth + 1);
        var right = BuildNode(first + half, count - half, depth + 1);
        // Count stays zero here, which is what makes IsLeaf false.
        nodes[index] = new TriangleTreeNode { Min = min, Max = max, Left = left, Right = right };
        return index;
    }

    /// <summary>
    /// Whether a sphere, such as a rat's sight, holds the whole tree's box, and so every triangle in it. One that
    /// misses the box is turned away at the root by <see cref="CapsuleProbe.MayReach"/>; only between the two are triangles tried.
    /// </summary>
    private bool SphereHoldsAll(Vector3 centre, float radius)
    {
        var (min, max) = (nodes[0].Min, nodes[0].Max);
        var farthest = new Vector3(Farther(centre.X, min.X, max.X), Farther(centre.Y, min.Y, max.Y), Farther(centre.Z, min.Z, max.Z));
        return Vector3.DistanceSquared(farthest, centre) <= radius * radius;
    }

    /// <summary>
    /// The end of the range farther from the point: at 1 between 0 and 4, 1 &gt; 3 fails, so 4.
    /// Taken per axis, this gives the box's farthest corner.
    /// </summary>
    private static float Farther(float at, float min, float max) => at - min > max - at ? min : max;
}
