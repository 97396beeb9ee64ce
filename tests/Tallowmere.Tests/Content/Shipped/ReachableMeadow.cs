using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// The shipped gameplay scene explored once for the rules that need it: reached as a player reaches it, with every
/// building at its top level so that their solid models stand on their plots.
/// </summary>
public static class ReachableMeadow
{
    private static readonly Lazy<ReachableGround> explored = new(Explore);

    public static ReachableGround Ground => explored.Value;

    private static ReachableGround Explore()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-reach-").FullName;
        try
        {
            using var game = ShippedGameplay.Enter(folder, keyboard: true, arrange: progress =>
            {
                foreach (var building in new[] { "Well", "Granary", "Lookout" })
                {
                    progress.GameProgress.BuildingData.Buildings.AddOrUpdate(building, 3);
                }
            });
            return ReachableGround.Explore(game, ReachableGround.ArrivalPoints(game).ToList());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
