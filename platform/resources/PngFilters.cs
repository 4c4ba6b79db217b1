using System.Runtime.CompilerServices;

namespace Kestrune.Platform.Resources;

/// <summary>A PNG stores each byte as its difference from a guess. This adds the guess back.</summary>
internal static class PngFilters
{
    public const int PixelSize = 4;

    private enum Guess { None, Left, Above, Average, Paeth }

    // Runs a few thousand times during start-up and then never again, too soon for the runtime to optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Undo(int filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch ((Guess)filter)
        {
            case Guess.None:
                break;
            case Guess.Left:
                for (var i = PixelSize; i < row.Length; i++) row[i] += row[i - PixelSize];
                break;
            case Guess.Above:
                for (var i = 0; i < row.Length; i++) row[i] += above[i];
                break;
            case Guess.Average:
                for (var i = 0; i < row.Length; i++) row[i] += (byte)((LeftOf(row, i) + above[i]) / 2);
                break;
            case Guess.Paeth:
                for (var i = 0; i < row.Length; i++) row[i] += Paeth(LeftOf(row, i), above[i], LeftOf(above, i));
                break;
            default:
                Check(filter);
                break;
        }
    }

    /// <exception cref="InvalidDataException">There is no such filter.</exception>
    public static void Check(int filter)
    {
        if (!Enum.IsDefined((Guess)filter)) throw new InvalidDataException($"There is no row filter {filter}.");
    }

    private static byte LeftOf(ReadOnlySpan<byte> row, int i) => i < PixelSize ? default : row[i - PixelSize];

    /// <summary>The neighbour nearest to left + above - corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Paeth(byte left, byte above, byte corner)
    {
        var fromLeft = Math.Abs(above - corner);
        var fromAbove = Math.Abs(left - corner);
        var fromCorner = Math.Abs(left + above - 2 * corner);
        if (fromLeft <= fromAbove && fromLeft <= fromCorner) return left;
        return fromAbove <= fromCorner ? above : corner;
    }
}
