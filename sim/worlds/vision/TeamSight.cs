namespace Kestrune.Sim.Worlds;

/// <summary>What one team knows of the map: what it sees, what it has seen, and what stood there.</summary>
internal sealed class TeamSight(WorldGrid world)
{
    private static readonly Tile[] Sides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private readonly CellSet _visible = new(world.CellCount);
    private readonly CellSet _explored = new(world.CellCount);
    private readonly CellSet _seenCovered = new(world.CellCount);
    private readonly CellSet _frontier = new(world.CellCount);
    private readonly CellSet _scratch = new(world.CellCount);
    private readonly Sighting[] _sightings = new Sighting[world.CellCount];

    // A look takes in each structure in sight once, however many of its cells are in view: the pass in which each
    // anchor was last noted, and what was seen there.
    private readonly int[] _notedInLook = new int[world.CellCount];
    private readonly Sighting[] _notedSighting = new Sighting[world.CellCount];
    private int _look;

    /// <summary>The cells in view at the last look, and the layout then.</summary>
    private readonly CellSet _lastLook = new(world.CellCount);

    private KeptAt<int> _lastLookLayout;

    public StructureMemory Memory { get; } = new(world);

    public int ExploredCount { get; private set; }

    /// <summary>A checksum of which cells are explored.</summary>
    public int ExploredSum { get; private set; }

    public byte StateAt(int index) =>
        _visible.Contains(index) ? Vision.Visible : _explored.Contains(index) ? Vision.Explored : Vision.Unexplored;

    public bool IsExplored(int index) => _explored.Contains(index);

    /// <summary>An explored cell beside one on the map that is not.</summary>
    public bool IsFrontier(int index) => _frontier.Contains(index);

    /// <summary>The cells where something stood when they were last in sight.</summary>
    public CellSet.ReadOnlyView SeenCovered => _seenCovered.AsReadOnly();

    public Sighting SightingAt(int index) => _sightings[index];

    public void Dim() => _visible.Clear();

    /// <summary>Makes cells visible without looking at what stands on them. True when any was new.</summary>
    public bool Light(CellSet cells)
    {
        int before = ExploredCount;
        _scratch.CopyFrom(cells);
        _scratch.ExceptWith(_explored);
        _explored.UnionWith(cells);
        _visible.UnionWith(cells);
        foreach (int index in _scratch)
        {
            ExploredCount++;
            ExploredSum = unchecked(ExploredSum + index + 1);
            RedrawFrontierAround(world.TileAt(index));
        }

        return ExploredCount > before;
    }

    // Only a cell that has just been explored, and its neighbours, can have joined or left the frontier.
    private void RedrawFrontierAround(Tile cell)
    {
        RedrawFrontierAt(cell);
        foreach (Tile side in Sides)
        {
            if (world.InBounds(cell + side)) RedrawFrontierAt(cell + side);
        }
    }

    private void RedrawFrontierAt(Tile cell)
    {
        int index = world.IndexOf(cell);
        if (!_explored.Contains(index)) return;
        if (BordersUnexplored(cell)) _frontier.Add(index);
        else _frontier.Remove(index);
    }

    private bool BordersUnexplored(Tile cell)
    {
        foreach (Tile side in Sides)
        {
            if (world.InBounds(cell + side) && !_explored.Contains(world.IndexOf(cell + side))) return true;
        }

        return false;
    }

    /// <summary>Lights cells and notes what stands on them. True when any was new.</summary>
    public bool Observe(CellSet cells)
    {
        // Ground that is bare and known to be bare, which is most of it, has nothing to note.
        world.CoveredCells.CopyTo(_scratch);
        _scratch.UnionWith(_seenCovered);
        _scratch.UnionWith(Memory.Covered);
        _scratch.IntersectWith(cells);
        _look++;
        bool sameLayout = _lastLookLayout.IsCurrent(world.LayoutVersion);
        foreach (int index in _scratch)
        {
            if (sameLayout && _lastLook.Contains(index)) Recheck(index);
            else Note(index);
        }

        _lastLook.CopyFrom(cells);
        _lastLookLayout = new(world.LayoutVersion);
        return Light(cells);
    }

    private void Note(int index)
    {
        int anchor = world.AnchorIndexOf(index);
        if (_notedInLook[anchor] == _look)
        {
            // The memory already holds this structure as it is now; only the cell's own sighting is left.
            _sightings[index] = _notedSighting[anchor];
            _seenCovered.Add(index);
            return;
        }

        ref readonly Structure seen = ref world.StructureAt(world.TileAt(index));
        var sighting = new Sighting(seen.Kind, seen.Built);
        _sightings[index] = sighting;
        Memory.Remember(index, anchor, in seen);
        if (!seen.Exists)
        {
            _seenCovered.Remove(index);
            return;
        }

        _seenCovered.Add(index);
        (_notedInLook[anchor], _notedSighting[anchor]) = (_look, sighting);
    }

    // Nothing was built, changed or pulled down since the cell was noted at the last look, so it shows what it
    // showed then; only the structure's own numbers, such as its health, may have moved.
    private void Recheck(int index)
    {
        int anchor = world.AnchorIndexOf(index);
        if (_notedInLook[anchor] == _look) return;

        ref readonly Structure seen = ref world.StructureAt(world.TileAt(index));
        if (!seen.Exists)
        {
            Note(index);
            return;
        }

        Memory.Remember(index, anchor, in seen);
        (_notedInLook[anchor], _notedSighting[anchor]) = (_look, _sightings[index]);
    }

    /// <summary>What stood on a cell when that very cell was last in sight.</summary>
    public readonly record struct Sighting(StructureKind Kind, bool Built);
}
