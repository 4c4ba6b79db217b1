/*
 * Writes the benchmarks' figures to standard output, whole numbers as they are and fractions with
 * at most three decimals.
 */
using System.Diagnostics;

namespace Kestrune.Bench;

/// <summary>Prints figures, one "name: value" a line.</summary>
internal static class Report
{
    private const double BytesInMegabyte = 1024 * 1024;

    public static void Line(string name, long value) => Console.WriteLine($"{name}: {value}");

    public static void Line(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>
    /// The divisor is a double, so the fraction survives until the rounding: 1,572,864 bytes print
    /// as 1.5.
    /// </summary>
    public static void Megabytes(string name, long bytes) => Line(name, Math.Round(bytes / BytesInMegabyte, 1));

    public static void PeakMemory() => Megabytes("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64);
}
