using System.Runtime.CompilerServices;

namespace Kestrune.Sim.Worlds;

/// <summary>A row for every value a byte-sized enumeration can hold, so no lookup can miss.</summary>
internal sealed class KindTable<TKind, TRow> where TKind : struct, Enum
{
    private readonly TRow[] _rows;

    /// <param name="fallback">The row of every kind that is given none of its own.</param>
    public KindTable(TRow fallback) => _rows = [.. Enumerable.Repeat(fallback, byte.MaxValue + 1)];

    private KindTable(TRow[] rows) => _rows = rows;

    public TRow this[TKind kind]
    {
        get => _rows[Unsafe.BitCast<TKind, byte>(kind)];
        set => _rows[Unsafe.BitCast<TKind, byte>(kind)] = value;
    }

    /// <summary>A new table of these rows, each passed through <paramref name="change"/>.</summary>
    public KindTable<TKind, TRow> Map(Func<TRow, TRow> change) => new([.. _rows.Select(change)]);
}
