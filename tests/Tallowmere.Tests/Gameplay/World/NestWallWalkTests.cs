using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.WholeLife;

namespace Tallowmere.Tests.Gameplay.World;

/// <summary>A mouse that follows the nest's round wall, as strangers did looking for a basket or the way out, keeps its feet on the floor.</summary>
public sealed class NestWallWalkTests
{
    /// <summary>The floor's strewn straw and the mat's rim lift a mouse by no more than this.</summary>
    private const float HighestOffTheFloor = 0.05f;

    /// <param name="fromWall">How far in from the wall the mouse walks: its flank all but brushing the staves, or through the row of lamps.</param>
    [Theory]
    [InlineData(0.22f)]
    [InlineData(0.3f)]
    public void A_mouse_walking_round_the_nest_by_its_wall_is_never_lifted_onto_what_stands_at_its_foot(float fromWall)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        game.IntoTheNest();
        var hero = game.Hero().Transform;
        var lifted = new List<string>();

        // Round both ways from beside the door, which stands at 180 degrees, to the bed at 0.
        foreach (var (from, step) in new[] { (165f, -1f), (-165f, 1f) })
        {
            for (var degrees = from; MathF.Abs(degrees) > 30f; degrees += step * 10f)
            {
                var angle = degrees * MathF.PI / 180f;
                var at = NestPlace.Origin + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (NestRoom.Radius - fromWall));
                hero.Position = at + new Vector3(0f, 0.02f, 0f);
                hero.EulerAngles = new Vector3(0f, degrees + (step * 90f), 0f);
                game.Run(0.2f);
                game.Hold(Key.W);
                var highest = 0f;
                for (var frame = 0; frame < 10; frame++)
                {
                    game.RunFrames(1);
                    highest = MathF.Max(highest, hero.Position.Y - NestPlace.Origin.Y);
                }

                game.Release(Key.W);
                if (highest > HighestOffTheFloor)
                {
                    lifted.Add($"{degrees:F0} degrees: {highest:F2} m");
                }
            }
        }

        Assert.True(lifted.Count == 0, "Walking along the wall lifted the mouse off the floor at " + string.Join(", ", lifted));
    }
}
