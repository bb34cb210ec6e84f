using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Core.Utilities.General;

/// <summary>
/// The 64-bit form of every stored date: that of <see cref="DateTime.ToBinary"/>, but in <see cref="Clock.Zone"/>.
/// A local date is kept as its UTC instant with the top bit set, and read back in the zone then in force.
/// </summary>
public static class BinaryDate
{
    private const long TICKS_CEILING = 1L << 62;
    private const long TICKS_MASK = TICKS_CEILING - 1;
    private const long LOCAL_FLAG = long.MinValue;

    public static long to_binary(DateTime date)
    {
        if (date.Kind != DateTimeKind.Local)
            return date.ToBinary();
        long utc_ticks = date.Ticks - Clock.Zone.GetUtcOffset(new DateTime(date.Ticks)).Ticks;
        return (utc_ticks & TICKS_MASK) | LOCAL_FLAG;
    }

    /// <exception cref="ArgumentException">The number is no date.</exception>
    public static DateTime from_binary(long binary)
    {
        if ((binary & LOCAL_FLAG) == 0)
            return DateTime.FromBinary(binary);

        // Local dates early on 1 January of year 1 lie before the first UTC tick, and wrap around.
        long ticks = binary & TICKS_MASK;
        if (ticks > TICKS_CEILING - TimeSpan.TicksPerDay)
            ticks -= TICKS_CEILING;
        ticks += Clock.Zone.GetUtcOffset(new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc)).Ticks;
        if (ticks < 0)
            ticks += TimeSpan.TicksPerDay;
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            throw new ArgumentException("Invalid binary date data.", nameof(binary));
        return new DateTime(ticks, DateTimeKind.Local);
    }

    /// <summary>As <see cref="from_binary"/>, for stored numbers: a damaged one is handed back for its reader to report.</summary>
    public static bool try_from_binary(long binary, out DateTime date, [NotNullWhen(false)] out ArgumentException? failure)
    {
        try
        {
            (date, failure) = (from_binary(binary), null);
            return true;
        }
        catch (ArgumentException exception)
        {
            (date, failure) = (default, exception);
            return false;
        }
    }
}
