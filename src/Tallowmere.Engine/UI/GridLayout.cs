using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Lays the active children of its object out in rows from the top left: each child takes a cell of
/// <see cref="CellSize"/>, <see cref="Columns"/> to a row, <see cref="Spacing"/> apart, and the rows are
/// centred across the object's width. Children may come and go; they are placed again every frame, before layout.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public int Columns { get; set; } = 3;

    protected override void OnAfterFrame() => Arrange();

    protected override void OnCreate() => Arrange();

    private void Arrange()
    {
        var columns = Math.Max(1, Columns);
        var rowWidth = (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        var index = 0;
        foreach (var child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<RectLayout>() is not { } cell)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            cell.AnchorMin = new Vector2(0.5f, 0f);
            cell.AnchorMax = new Vector2(0.5f, 0f);
            cell.Pivot = Vector2.Zero;
            cell.SizeDelta = CellSize;
            cell.AnchoredPosition = new Vector2((-rowWidth * 0.5f) + (column * (CellSize.X + Spacing.X)), row * (CellSize.Y + Spacing.Y));
            index++;
        }
    }
}
