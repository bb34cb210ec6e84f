/*
 * Sums the name=value words that soak runs return, and works out a verdict and averages from those
 * sums. Failed and Line are computed afresh on each read, so they cover only the runs passed to
 * Add by then.
 */
using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>The totals of one or more soak runs, and the report line that playtest.md describes.</summary>
public sealed class SoakTally
{
    private readonly Dictionary<string, double> totals = [];
    private long[] buckets = [];

    /// <summary>
    /// A tally with no balls fails too, so an empty one never passes. Soak's own totals carry no
    /// left_running; it reads 0 unless another Add supplies it.
    /// </summary>
    public bool Failed =>
        new[] { "lost", "stuck", "violations", "exceptions", "left_running" }.Any(rule => Get(rule) > 0) || Get("balls") == 0;

    /// <summary>balls lost stuck violations exceptions left_running fall_s hits min_bucket_share</summary>
    public string Line
    {
        get
        {
            double balls = Get("balls");
            // With 10 balls and buckets 2,3,5 the share is 0.2. A ball landing in no known bucket
            // still counts among the balls.
            double share = balls == 0 || buckets.Length == 0 ? 0 : buckets.Min() / balls;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"balls={balls} lost={Get("lost")} stuck={Get("stuck")} violations={Get("violations")} "
                + $"exceptions={Get("exceptions")} left_running={Get("left_running")} "
                + $"fall_s={Mean("fall_total"):0.00} hits={Mean("hits_total"):0.0} min_bucket_share={share:0.000}");
        }
    }

    /// <summary>Adds the totals that <see cref="Soak.Play"/> returned.</summary>
    public void Add(string run)
    {
        foreach (string pair in run.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Split('=') is not [var name, var value])
                continue;
            if (name == "buckets")
            {
                long[] counts =
                [
                    .. value.Split(',', StringSplitOptions.RemoveEmptyEntries)
                        .Select(count => long.Parse(count, CultureInfo.InvariantCulture)),
                ];
                // Adds bucket by bucket: 1,2 and 3,4 give 4,6. Zip stops at the shorter list, so
                // runs must have equally many buckets.
                buckets = buckets.Length == 0 ? counts : [.. buckets.Zip(counts, (a, b) => a + b)];
            }
            else
            {
                totals[name] = Get(name) + double.Parse(value, CultureInfo.InvariantCulture);
            }
        }
    }

    private double Get(string name) => totals.GetValueOrDefault(name);

    /// <summary>
    /// Divides summed totals, so longer runs weigh more: 30 s over 10 balls and 60 s over 30 give
    /// 2.25, not 2.5.
    /// </summary>
    private double Mean(string total) => Get("balls") == 0 ? 0 : Get(total) / Get("balls");
}
