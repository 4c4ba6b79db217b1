using System.Diagnostics;

namespace Kestrune.Sim.Worlds;

/// <summary>The map of a <see cref="World"/>: the ground, its heights and yields, and what is built on it.</summary>
/// <remarks>A member needs a cell on the map unless it says otherwise, or is a yes-or-no test of a place.</remarks>
public abstract class WorldGrid
{
    private const int NoPiece = -1;

    private readonly Tile[] _tiles;
    private readonly Terrain[] _terrain;
    private readonly byte[] _height;
    private readonly int[] _ramp;
    private readonly int[] _resource;
    private readonly int[] _piece;
    private readonly List<MountainPiece> _pieces = [];
    private readonly StructureGrid _structures;

    private protected WorldGrid(int width, int height)
    {
        Width = width;
        Height = height;
        _tiles = [.. Enumerable.Range(0, CellCount).Select(index => new Tile(index % width, index / width))];
        _terrain = new Terrain[CellCount];
        _height = new byte[CellCount];
        _ramp = [.. Enumerable.Repeat(Elevation.NoRamp, CellCount)];
        _resource = new int[CellCount];
        _piece = [.. Enumerable.Repeat(NoPiece, CellCount)];
        _structures = new StructureGrid(this);
    }

    public int Width { get; }

    public int Height { get; }

    public int CellCount => Width * Height;

    public CellRect Bounds => CellRect.Sized(default, Width, Height);

    /// <summary>Laid only through <see cref="AddMountainPiece"/>, which marks their cells and moves the layout.</summary>
    public ListView<MountainPiece> MountainPieces => new(_pieces);

    /// <summary>Where the structures stand; far cheaper than scanning the grid for them.</summary>
    public AnchorScan Anchors => new(this, _structures.Anchors);

    /// <summary>
    /// Changes with any terrain, height or ramp, with the hall's cell, when a structure is written whole, and when a
    /// site is begun or finished. While it stays the same, so does every answer about who may stand or step where,
    /// and about what stands on each cell, of what kind and stage, and for which camp.
    /// </summary>
    public int LayoutVersion { get; private set; }

    /// <summary>
    /// Changes whenever a structure loses hit points in place. Only that or a new layout can bring one down to a ruin.
    /// </summary>
    internal int HurtVersion { get; private set; }

    /// <summary>
    /// Changes whenever a queue is begun in a building that had none in place. While it and the layout stay the same,
    /// no building has started to train.
    /// </summary>
    internal int QueuesBegun { get; private set; }

    /// <summary>Changes with the heights and the ground that blocks sight, which are all that blocks a view.</summary>
    internal int ReliefVersion { get; private set; }

    internal CellSet.ReadOnlyView CoveredCells => _structures.Covered.AsReadOnly();

    /// <summary>For a part of the layout that the world keeps outside the grid.</summary>
    private protected void MoveLayout() => LayoutVersion++;

    /// <summary>The index of the anchor of whatever covers the cell at an index; a free cell is its own.</summary>
    internal int AnchorIndexOf(int index) => _structures.AnchorOf(index);

    // Cells

    public bool InBounds(Tile cell) => InBounds(cell.X, cell.Y);

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The place of a cell in any per-cell array.</summary>
    public int IndexOf(Tile cell)
    {
        Debug.Assert(InBounds(cell), "A cell off the map would be taken for one in the neighbouring row.");
        return cell.Y * Width + cell.X;
    }

    public Tile TileAt(int index) => _tiles[index];

    /// <summary>The ground of a cell by its index, for the searches that step from index to index.</summary>
    internal Terrain TerrainOf(int index) => _terrain[index];

    internal int HeightOf(int index) => _height[index];

    internal ref readonly Structure StructureOf(int index) => ref _structures.Covering(index);

    // Ground

    public Terrain TerrainAt(Tile cell) => _terrain[IndexOf(cell)];

    public Terrain TerrainAt(int x, int y) => TerrainAt(new Tile(x, y));

    /// <summary>The height level; 0 off the map.</summary>
    public int HeightAt(Tile cell) => InBounds(cell) ? _height[IndexOf(cell)] : 0;

    public int HeightAt(int x, int y) => HeightAt(new Tile(x, y));

    /// <summary>The way a ramp faces; <see cref="Elevation.NoRamp"/> for none, and off the map.</summary>
    public int RampAt(Tile cell) => InBounds(cell) ? _ramp[IndexOf(cell)] : Elevation.NoRamp;

    public int RampAt(int x, int y) => RampAt(new Tile(x, y));

    /// <summary>The index in <see cref="MountainPieces"/>; -1 for none, and off the map.</summary>
    public int PieceAt(Tile cell) => InBounds(cell) ? _piece[IndexOf(cell)] : NoPiece;

    internal void SetTerrain(Tile cell, Terrain terrain)
    {
        if (TerrainRules.BlocksSight(terrain) != TerrainRules.BlocksSight(TerrainAt(cell))) ReliefVersion++;
        _terrain[IndexOf(cell)] = terrain;
        LayoutVersion++;
    }

    internal void SetHeight(Tile cell, int level)
    {
        _height[IndexOf(cell)] = (byte)level;
        ReliefVersion++;
        LayoutVersion++;
    }

    internal void SetRamp(Tile cell, int facing)
    {
        _ramp[IndexOf(cell)] = facing;
        LayoutVersion++;
    }

    internal void AddMountainPiece(MountainPiece piece)
    {
        var area = CellRect.Sized(new Tile(piece.X, piece.Y), piece.W, piece.H);
        foreach (Tile cell in area)
        {
            if (!InBounds(cell) || PieceAt(cell) != NoPiece)
                throw new InvalidOperationException($"mountain piece off the map or overlapping at {cell}");
        }

        foreach (Tile cell in area)
        {
            _piece[IndexOf(cell)] = _pieces.Count;
            SetTerrain(cell, Terrain.Mountain);
            SetResource(cell, 0);
        }

        _pieces.Add(piece);
    }

    // Resources

    /// <summary>What is left to gather: the stock of a building that keeps one, or else the ground's own.</summary>
    public int ResourceAt(Tile cell) => KeepsStock(cell) ? StructureAt(cell).Stock : GroundResourceAt(cell);

    /// <summary>What the ground itself holds, whatever is built on it.</summary>
    internal int GroundResourceAt(Tile cell) => _resource[IndexOf(cell)];

    public Resource ResourceKindAt(Tile cell) => TerrainAt(cell) switch
    {
        Terrain.Forest => Resource.Wood,
        Terrain.Rock => Resource.Stone,
        Terrain.Carcass => Resource.Food,
        _ => StructureAt(cell).Built && Balance.Tended(StructureAt(cell).Kind) ? Resource.Food : Resource.None,
    };

    internal void SetResource(Tile cell, int amount)
    {
        if (KeepsStock(cell)) StructureEditAt(cell).Stock = Math.Max(0, amount);
        else _resource[IndexOf(cell)] = amount;
    }

    private bool KeepsStock(Tile cell) => StructureAt(cell).Built && Balance.StockCap(StructureAt(cell).Kind) > 0;

    // Structures

    /// <summary>The structure over a cell. Assign it to a plain variable to keep a copy.</summary>
    public ref readonly Structure StructureAt(Tile cell) => ref _structures.Covering(IndexOf(cell));

    public ref readonly Structure StructureAt(int x, int y) => ref StructureAt(new Tile(x, y));

    /// <summary>The cell is under a structure without being its anchor.</summary>
    public bool IsPart(Tile cell) => _structures.AnchorOf(IndexOf(cell)) != IndexOf(cell);

    public bool IsPart(int x, int y) => IsPart(new Tile(x, y));

    /// <summary>The anchor of the structure over a cell; a free cell, or one off the map, is its own.</summary>
    public Tile AnchorOf(Tile cell) => InBounds(cell) ? _tiles[_structures.AnchorOf(IndexOf(cell))] : cell;

    /// <summary>The cells of the structure over a cell; a free cell, or one off the map, stands alone.</summary>
    public CellRect Footprint(Tile cell)
    {
        if (!InBounds(cell)) return CellRect.Sized(cell, 1, 1);
        int index = IndexOf(cell);
        ref readonly Structure record = ref _structures.Covering(index);
        return record.Exists ? record.AreaFrom(_tiles[_structures.AnchorOf(index)]) : CellRect.Sized(cell, 1, 1);
    }

    public void Footprint(Tile cell, out int x0, out int y0, out int x1, out int y1) =>
        (x0, y0, x1, y1) = Footprint(cell);

    /// <summary>The fixed-point middle of a cell's footprint.</summary>
    public void FootprintCentre(Tile cell, out int subX, out int subY)
    {
        CellRect area = Footprint(cell);
        subX = (area.X0 + area.X1 + 1) * Balance.Sub / 2;
        subY = (area.Y0 + area.Y1 + 1) * Balance.Sub / 2;
    }

    /// <summary>Manhattan distance to the target's footprint.</summary>
    public int Distance(Tile from, Tile target) => Footprint(target).Distance(from);

    /// <summary>Chebyshev distance to the target's footprint.</summary>
    public int Reach(Tile from, Tile target) => Footprint(target).Reach(from);

    /// <summary>The structure over a cell, for the writes in place that no kept answer hangs on.</summary>
    internal StructureEdit StructureEditAt(Tile cell) => new(ref _structures.Covering(IndexOf(cell)));

    internal void HurtStructure(Tile cell, int damage) =>
        SetHitPoints(cell, StructureAt(cell).Hp - damage);

    /// <summary>
    /// Every change in place of a structure's hit points, and of its full health if given, so that a look for ruins
    /// can tell when none are new.
    /// </summary>
    internal void SetHitPoints(Tile cell, int hp, int? maxHp = null)
    {
        ref Structure record = ref _structures.Covering(IndexOf(cell));
        if (hp < record.Hp) HurtVersion++;
        record = record with { Hp = hp, MaxHp = maxHp ?? record.MaxHp };
    }

    /// <summary>
    /// Every change in place of a training queue, so that the list of buildings training can tell a new one.
    /// </summary>
    internal void SetQueue(Tile cell, int queue, int scoutMask)
    {
        ref Structure record = ref _structures.Covering(IndexOf(cell));
        if (record.Queue == 0 && queue != 0) QueuesBegun++;
        record = record with { Queue = queue, ScoutMask = scoutMask };
    }

    /// <summary>Replaces whatever covers a cell, at the same anchor; an empty record removes it.</summary>
    internal void SetStructure(Tile cell, Structure record)
    {
        _structures.Replace(IndexOf(cell), record with { Rotated = record.Rotated && Balance.Rotatable(record.Kind) });
        LayoutVersion++;
    }

    internal void PlaceStructure(Tile anchor, StructureKind kind, bool built, bool rotated = false) =>
        SetStructure(anchor, Structure.Create(kind, built, rotated));

    internal void SetProgress(Tile cell, int progress)
    {
        ref Structure site = ref _structures.Covering(IndexOf(cell));
        var stage = (site.Plan, site.Built);
        site = site with { Progress = progress };
        if (stage != (site.Plan, site.Built)) LayoutVersion++;
    }

    // Where things may be built

    public bool CanPlace(Tile cell) =>
        InBounds(cell) && TerrainRules.Land(TerrainAt(cell)) && !StructureAt(cell).Exists;

    /// <summary>The footprint lies at one height and off the ramps. Walls and gates alone may close a ramp.</summary>
    public bool Level(Tile anchor, StructureKind kind, bool rotated = false)
    {
        foreach (Tile cell in Lot(anchor, kind, rotated))
        {
            if (HeightAt(cell) != HeightAt(anchor)) return false;
            if (RampAt(cell) != Elevation.NoRamp && !Balance.IsWallLike(kind)) return false;
        }

        return true;
    }

    public bool CanPlaceFootprint(Tile anchor, StructureKind kind, bool rotated = false)
    {
        foreach (Tile cell in Lot(anchor, kind, rotated))
        {
            if (!CanPlace(cell)) return false;
        }

        return Level(anchor, kind, rotated);
    }

    /// <summary>The cells a structure of a kind would cover.</summary>
    public static CellRect Lot(Tile anchor, StructureKind kind, bool rotated = false) =>
        CellRect.Sized(anchor, Balance.FootprintW(kind, rotated), Balance.FootprintH(kind, rotated));

    // Where units may go

    public bool Steps(Tile from, Tile to) => Elevation.CanStep(this, from, to);

    public bool Bridged(Tile cell) =>
        Is(cell, Terrain.Water) && StructureAt(cell) is { Kind: StructureKind.Bridge, Built: true };

    /// <summary>The player's units may stand here. Their own gates let them through even when shut.</summary>
    public bool IsOpenForDwarf(Tile cell)
    {
        if (!InBounds(cell)) return false;
        if (TerrainRules.Blocks(TerrainAt(cell))) return Bridged(cell);
        return StructureAt(cell) is { Solid: false } or { Kind: StructureKind.Gate, Built: true };
    }

    /// <summary>Forest that a strider may enter, besides the ground open to everyone.</summary>
    public bool IsOpenForStrider(Tile cell) => Is(cell, Terrain.Forest) && !StructureAt(cell).Solid;

    /// <summary>Mountain that a climber may enter, besides the ground open to everyone.</summary>
    public bool IsOpenForClimber(Tile cell) => Is(cell, Terrain.Mountain) && !StructureAt(cell).Solid;

    private bool Is(Tile cell, Terrain terrain) => InBounds(cell) && TerrainAt(cell) == terrain;
}
