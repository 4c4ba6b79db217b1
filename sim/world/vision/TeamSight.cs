namespace Kestrune.Sim.Worlds;

/// <summary>What one team knows of the map: what it sees, what it has seen, and what stood there.</summary>
internal sealed class TeamSight(WorldGrid world)
{
    private readonly CellSet _visible = new(world.CellCount);
    private readonly CellSet _explored = new(world.CellCount);
    private readonly CellSet _seenCovered = new(world.CellCount);
    private readonly CellSet _scratch = new(world.CellCount);
    private readonly Sighting[] _sightings = new Sighting[world.CellCount];

    public StructureMemory Memory { get; } = new(world);

    public int ExploredCount { get; private set; }

    /// <summary>A checksum of which cells are explored.</summary>
    public int ExploredSum { get; private set; }

    public byte StateAt(int index) =>
        _visible.Contains(index) ? Vision.Visible : _explored.Contains(index) ? Vision.Explored : Vision.Unexplored;

    public Sighting SightingAt(int index) => _sightings[index];

    public void Dim() => _visible.Clear();

    /// <summary>Makes cells visible without looking at what stands on them. True when any was new.</summary>
    public bool Light(CellSet cells)
    {
        int before = ExploredCount;
        _scratch.CopyFrom(cells);
        _scratch.ExceptWith(_explored);
        foreach (int index in _scratch)
        {
            ExploredCount++;
            ExploredSum = unchecked(ExploredSum + index + 1);
        }

        _explored.UnionWith(cells);
        _visible.UnionWith(cells);
        return ExploredCount > before;
    }

    /// <summary>Lights cells and notes what stands on them. True when any was new.</summary>
    public bool Observe(CellSet cells)
    {
        // Ground that is bare and known to be bare, which is most of it, has nothing to note.
        _scratch.CopyFrom(world.CoveredCells);
        _scratch.UnionWith(_seenCovered);
        _scratch.UnionWith(Memory.Covered);
        _scratch.IntersectWith(cells);
        foreach (int index in _scratch) Note(index);
        return Light(cells);
    }

    private void Note(int index)
    {
        ref readonly Structure seen = ref world.StructureAt(world.TileAt(index));
        _sightings[index] = new Sighting(seen.Kind, seen.Built);
        if (seen.Exists) _seenCovered.Add(index);
        else _seenCovered.Remove(index);
        Memory.Remember(index, in seen);
    }

    /// <summary>What stood on a cell when that very cell was last in sight.</summary>
    public readonly record struct Sighting(StructureKind Kind, bool Built);
}
