namespace Tallowmere.Engine.Terrains;

/// <summary>A rectangle of detail cells: its first column and row, and how many of each it spans.</summary>
public readonly record struct DetailRegion(int Column, int Row, int Width, int Height)
{
    public bool Overlaps(DetailRegion other) =>
        Column < other.Column + other.Width && other.Column < Column + Width && Row < other.Row + other.Height && other.Row < Row + Height;
}
