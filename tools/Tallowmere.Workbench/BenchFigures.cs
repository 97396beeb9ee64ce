using System.Globalization;
using System.Text;

namespace Tallowmere.Workbench;

/// <summary>The bench's figures in the order they were measured, written as one line of JSON, each rounded to what its measure can tell.</summary>
internal sealed class BenchFigures
{
    private readonly List<(string Key, string Value)> figures = [];

    public void Add(string key, double value)
    {
        // Below ten, a tenth or a hundredth still means something; above it, whole units are as fine as the clock.
        var digits = Math.Abs(value) < 1 ? 3 : Math.Abs(value) < 10 ? 2 : Math.Abs(value) < 100 ? 1 : 0;
        figures.Add((key, Math.Round(value, digits).ToString(CultureInfo.InvariantCulture)));
    }

    public void Add(string key, long value) => figures.Add((key, value.ToString(CultureInfo.InvariantCulture)));

    public string ToJson()
    {
        var json = new StringBuilder("{");
        foreach (var (key, value) in figures)
        {
            json.Append(json.Length > 1 ? ", " : string.Empty).Append('"').Append(key).Append("\": ").Append(value);
        }

        return json.Append('}').ToString();
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 50);

    public static double Percentile(IReadOnlyList<double> samples, double percent)
    {
        if (samples.Count == 0)
        {
            return double.NaN;
        }

        var sorted = samples.Order().ToArray();
        var rank = percent / 100.0 * (sorted.Length - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (rank - below));
    }
}
