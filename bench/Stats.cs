/*
 * Computes medians and percentiles on a sorted copy, leaving the caller's values in their order.
 */
namespace Cargoway.Bench;

public static class Stats
{
    public static double Median(ReadOnlySpan<double> values) => Percentile(values, 50);

    public static double Median(double[] values) => Percentile(values, 50);

    /// <summary>Linear between the two nearest ranks.</summary>
    public static double Percentile(ReadOnlySpan<double> values, double p)
    {
        if (values.Length == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Ranks start at zero: four values at p = 50 give 1.5, halfway between the second and
        // third.
        double rank = p / 100 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}
