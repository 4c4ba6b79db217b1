namespace Kestrune.Sim.Worlds;

/// <summary>The fog of war of every team, as of the last refresh. Off the map nothing is known.</summary>
public sealed class Vision
{
    public const byte Unexplored = 0;
    public const byte Explored = 1;
    public const byte Visible = 2;

    public const int Teams = 5;

    private const int SiteSight = 1;

    private readonly World _world;
    private readonly Viewsheds _viewsheds;
    private readonly TeamSight[] _sights;
    private readonly CellSet[] _inView;
    private readonly CellSet[] _structureViews;
    private readonly bool[] _structuresLookOut = new bool[Teams];

    /// <summary>A team has an eye this refresh: a team with none sees nothing, and looking at nothing notes nothing.</summary>
    private readonly bool[] _looksOut = new bool[Teams];

    /// <summary>The layout for which the structures' views were drawn: they change with nothing else.</summary>
    private KeptAt<int> _structuresDrawn;

    internal Vision(World world)
    {
        _world = world;
        _viewsheds = new Viewsheds(world);
        _sights = [.. Enumerable.Range(0, Teams).Select(_ => new TeamSight(world))];
        _inView = [.. Enumerable.Range(0, Teams).Select(_ => new CellSet(world.CellCount))];
        _structureViews = [.. Enumerable.Range(0, Teams).Select(_ => new CellSet(world.CellCount))];
    }

    /// <summary>Counts the refreshes, for those who keep a picture of the fog.</summary>
    public int Version { get; private set; }

    /// <summary>The offsets within a sight radius, row by row.</summary>
    public static IEnumerable<Tile> Disc(int radius)
    {
        foreach (Tile offset in new CellRect(-radius, -radius, radius, radius))
        {
            if (InDisc(offset, radius)) yield return offset;
        }
    }

    public byte StateAt(Team team, int x, int y) =>
        _world.InBounds(x, y) ? _sights[Slot(team)].StateAt(_world.IndexOf(new Tile(x, y))) : Unexplored;

    public bool IsVisible(Team team, Tile cell) => StateAt(team, cell.X, cell.Y) == Visible;

    public bool IsExplored(Team team, Tile cell) => StateAt(team, cell.X, cell.Y) != Unexplored;

    /// <summary>The kind of structure that covered a cell when it was last in sight.</summary>
    public StructureKind SeenKind(Team team, Tile cell) => SightingAt(team, cell).Kind;

    public bool SeenBuilt(Team team, Tile cell) => SightingAt(team, cell).Built;

    /// <summary>The structure a team believes to be anchored exactly at a cell, as it last saw it.</summary>
    public bool RememberedAt(Team team, int x, int y, out Structure structure)
    {
        var cell = new Tile(x, y);
        structure = _world.InBounds(cell) ? _sights[Slot(team)].Memory.AnchoredAt(_world.IndexOf(cell)) : default;
        return structure.Exists;
    }

    /// <summary>An explored cell beside one on the map that is not explored.</summary>
    internal bool IsFrontier(Team team, Tile cell) =>
        _world.InBounds(cell) && _sights[Slot(team)].IsFrontier(_world.IndexOf(cell));

    internal bool IsExplored(Team team, int index) => _sights[Slot(team)].IsExplored(index);

    /// <summary>The cells where a team saw something standing when they were last in sight.</summary>
    internal CellSet.ReadOnlyView SeenCovered(Team team) => _sights[Slot(team)].SeenCovered;

    internal StructureKind SeenKind(Team team, int index) => _sights[Slot(team)].SightingAt(index).Kind;

    public int ExploredCount(Team team) => _sights[Slot(team)].ExploredCount;

    // Reaching half a cell past the radius rounds the disc off, where it would have a spike on each axis.
    internal static bool InDisc(Tile offset, int radius) =>
        offset.X * offset.X + offset.Y * offset.Y <= radius * (radius + 1);

    /// <summary>Works out what every team but the wild sees now.</summary>
    internal void Refresh()
    {
        DrawStructureViews();
        for (int slot = 0; slot < Teams; slot++) _inView[slot].CopyFrom(_structureViews[slot]);
        _structuresLookOut.CopyTo(_looksOut, 0);
        foreach (Unit unit in _world.Units) AddViewOf(unit);

        for (int slot = 0; slot < Teams; slot++)
        {
            if (slot == (int)Team.Wild) continue;
            _sights[slot].Dim();
            if (_looksOut[slot]) _sights[slot].Observe(_inView[slot]);
        }

        Version++;
    }

    /// <summary>Shows a team what one more eye sees. True when that explored something.</summary>
    internal bool See(Team team, Tile eye, int radius)
    {
        CellSet cells = _inView[Slot(team)];
        cells.Clear();
        _viewsheds.AddView(eye, radius, cells);
        return _sights[Slot(team)].Observe(cells);
    }

    internal void RevealAll(Team team)
    {
        CellSet cells = _inView[Slot(team)];
        for (int index = 0; index < _world.CellCount; index++) cells.Add(index);
        _sights[Slot(team)].Light(cells);
        Version++;
    }

    /// <summary>Feeds the fog's share of the state digest. The spare teams count only once they have seen.</summary>
    internal void MixInto(Action<int> mix)
    {
        for (int slot = 0; slot < Teams; slot++)
        {
            TeamSight sight = _sights[slot];
            if (slot > (int)Team.Wild && sight.ExploredCount == 0) continue;
            mix(sight.ExploredCount);
            mix(sight.ExploredSum);
        }
    }

    private static int Slot(Team team) => (int)team < Teams ? (int)team : 0;

    private TeamSight.Sighting SightingAt(Team team, Tile cell) =>
        _world.InBounds(cell) ? _sights[Slot(team)].SightingAt(_world.IndexOf(cell)) : default;

    // Whether a structure sees, and how far, is fixed by its kind, lot and stage; the relief is part of the layout.
    private void DrawStructureViews()
    {
        if (_structuresDrawn.IsCurrent(_world.LayoutVersion)) return;
        _structuresDrawn = new(_world.LayoutVersion);
        foreach (CellSet cells in _structureViews) cells.Clear();
        Array.Clear(_structuresLookOut);
        foreach (Tile anchor in _world.Anchors) AddViewOf(in _world.StructureAt(anchor), anchor);
    }

    private void AddViewOf(Unit unit)
    {
        if (unit is not { Alive: true, Gone: false, Team: not Team.Wild }) return;
        _viewsheds.AddView(unit.TileOf, Balance.Sight(unit), _inView[Slot(unit.Team)]);
        _looksOut[Slot(unit.Team)] = true;
    }

    // A structure looks out from its middle, so a wide one is given its half width back.
    private void AddViewOf(in Structure structure, Tile anchor)
    {
        int radius = structure.Built ? Balance.StructureSight(structure.Kind) : SiteSight;
        if (structure.Wild || radius <= 0) return;

        Tile eye = anchor.Offset((structure.SizeW - 1) / 2, (structure.SizeH - 1) / 2);
        _viewsheds.AddView(eye, radius + structure.SizeW / 2, _structureViews[Slot(structure.Owner)]);
        _structuresLookOut[Slot(structure.Owner)] = true;
    }
}
