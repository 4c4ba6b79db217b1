namespace Kestrune.Sim.Worlds;

/// <summary>The structures one team has seen, each as it last saw it. No two of them overlap.</summary>
internal sealed class StructureMemory(WorldGrid world)
{
    private const int Nothing = -1;

    private readonly Structure[] _copies = new Structure[world.CellCount];
    private readonly int[] _coveredBy = [.. Enumerable.Repeat(Nothing, world.CellCount)];

    /// <summary>The cells under a remembered structure.</summary>
    public CellSet Covered { get; } = new(world.CellCount);

    /// <summary>The copy anchored at a cell, or an empty record.</summary>
    public ref readonly Structure AnchoredAt(int index) => ref _copies[index];

    /// <summary>Brings the memory into line with what stands on a cell now, given the anchor of what covers it.</summary>
    public void Remember(int index, int anchor, in Structure seen)
    {
        if (!seen.Exists)
        {
            Forget(_coveredBy[index]);
            return;
        }

        ref Structure copy = ref _copies[anchor];
        if (copy.Kind != seen.Kind || copy.Rotated != seen.Rotated) Claim(anchor, in seen);
        copy = seen;
    }

    // Whatever was remembered anywhere on the newcomer's lot must be gone, even from cells still in the fog.
    private void Claim(int anchor, in Structure newcomer)
    {
        foreach (Tile cell in AreaOf(anchor, in newcomer))
        {
            int index = world.IndexOf(cell);
            Forget(_coveredBy[index]);
            _coveredBy[index] = anchor;
            Covered.Add(index);
        }
    }

    private void Forget(int anchor)
    {
        if (anchor == Nothing) return;

        foreach (Tile cell in AreaOf(anchor, in _copies[anchor]))
        {
            _coveredBy[world.IndexOf(cell)] = Nothing;
            Covered.Remove(world.IndexOf(cell));
        }

        _copies[anchor] = default;
    }

    private CellRect AreaOf(int anchor, in Structure structure) =>
        structure.AreaFrom(world.TileAt(anchor)).ClippedTo(world.Bounds);
}
