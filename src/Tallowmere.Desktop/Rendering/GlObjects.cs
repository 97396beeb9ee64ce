namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// How many OpenGL objects of each kind the renderer holds now, counted where it makes and deletes them, so
/// that a copy nothing deletes shows as a count that keeps growing. Drawing runs on one thread.
/// </summary>
internal static class GlObjects
{
    private static readonly int[] Counts = new int[Enum.GetValues<GlObjectKind>().Length];

    /// <summary>Every live object, of all kinds.</summary>
    public static int Total => Counts.Sum();

    public static int Live(GlObjectKind kind) => Counts[(int)kind];

    public static uint Made(GlObjectKind kind, uint handle)
    {
        Counts[(int)kind]++;
        return handle;
    }

    public static void Deleted(GlObjectKind kind) => Counts[(int)kind]--;
}
