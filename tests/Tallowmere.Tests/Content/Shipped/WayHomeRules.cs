using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>The way home: whichever worn path a mouse comes in by, bare earth leads it round the stump to the door.</summary>
public sealed class WayHomeRules
{
    private const float Cell = 0.1f;
    private const float Reach = 9f;

    /// <summary>How worn the ground must be for the grass to give way to bare earth.</summary>
    private const float Bare = 0.62f;

    /// <summary>Inside this the stump and its roots stand, where no mouse walks.</summary>
    private const float StumpFoot = 2.2f;

    /// <summary>How far out each path is met, well beyond where the paths draw together.</summary>
    private const float PathsMetAt = 8f;

    [Fact]
    public void Bare_earth_joins_every_path_to_the_ground_before_the_door()
    {
        var reached = BareGroundFrom(GameplayScene.StartPoint + new Vector2(0f, 1f));

        var crossings = 0;
        var cut = new List<float>();
        for (var degrees = 0; degrees < 360; degrees++)
        {
            var angle = degrees * MathF.PI / 180f;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * PathsMetAt;
            if (MeadowShape.PathAt(at.X, at.Y) < Bare)
            {
                continue;
            }

            crossings++;
            if (!reached.Contains(CellOf(at)))
            {
                cut.Add(degrees);
            }
        }

        // Five paths, each a few degrees wide at this distance, or the check measured nothing.
        Assert.InRange(crossings, 25, 120);
        Assert.True(cut.Count == 0, $"Bare earth from the door does not reach the paths at bearings {string.Join(", ", cut)}.");
    }

    private static HashSet<(int, int)> BareGroundFrom(Vector2 start)
    {
        var reached = new HashSet<(int, int)>();
        var open = new Queue<(int X, int Z)>();
        var first = CellOf(start);
        Assert.True(IsBare(first), $"The ground before the door at {start} is not bare.");
        reached.Add(first);
        open.Enqueue(first);
        while (open.TryDequeue(out var cell))
        {
            foreach (var next in new[] { (cell.X + 1, cell.Z), (cell.X - 1, cell.Z), (cell.X, cell.Z + 1), (cell.X, cell.Z - 1) })
            {
                if (IsBare(next) && reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }

        return reached;
    }

    private static bool IsBare((int X, int Z) cell)
    {
        var at = new Vector2(cell.X * Cell, cell.Z * Cell);
        var distance = at.Length();
        return distance >= StumpFoot && distance <= Reach && MeadowShape.PathAt(at.X, at.Y) >= Bare;
    }

    private static (int X, int Z) CellOf(Vector2 at) => ((int)MathF.Round(at.X / Cell), (int)MathF.Round(at.Y / Cell));
}
