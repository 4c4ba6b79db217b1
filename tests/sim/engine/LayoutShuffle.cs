using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>
/// Changes a world at random, seeded, by the writes that the rules and the map make to it: buildings of the kinds
/// given raised (a raider's claimed by a camp), begun, finished, razed, struck, mended, stocked and given or cleared
/// a queue; bare ground turned to forest, water or grass, raised or lowered, ramped, or laid under a mountain; and
/// the hall's cell moved. For a test that asks a kept answer and a fresh one after each change.
/// </summary>
internal sealed class LayoutShuffle(World world, uint seed, params StructureKind[] kinds)
{
    /// <summary>Buildings of the player, of the raiders and of the wild.</summary>
    public static readonly StructureKind[] EverySide =
    [
        StructureKind.WoodWall, StructureKind.Gate, StructureKind.Tower, StructureKind.Home, StructureKind.Farm,
        StructureKind.Storehouse, StructureKind.Camp, StructureKind.WarTent, StructureKind.CampPlot, StructureKind.Den,
    ];

    private static readonly Terrain[] Grounds = [Terrain.Grass, Terrain.Forest, Terrain.Water];

    private readonly Rng _rng = new(seed);

    public void Change()
    {
        var cell = new Tile(_rng.Next(world.Width), _rng.Next(world.Height));
        var anchor = AnyAnchor() ?? cell;
        ref readonly var there = ref world.StructureAt(anchor);
        switch (_rng.Next(12))
        {
            case 0:
                var kind = kinds[_rng.Next(kinds.Length)];
                var raised = Structure.Create(kind, built: _rng.Chance(1, 2));
                if (raised.Raider) raised = raised with { Camp = _rng.Next(6) };
                if (world.CanPlaceFootprint(cell, kind)) world.SetStructure(cell, raised);
                break;
            case 1 when there.Exists:
                world.SetProgress(anchor, _rng.Range(0, Balance.BuildWork(there.Kind)));
                break;
            case 2 when there.Exists && !Balance.IsHall(there.Kind):
                world.SetStructure(anchor, default);
                break;
            case 3 when there.Exists:
                world.HurtStructure(anchor, _rng.Range(1, 20));
                break;
            case 4 when there.Exists:
                world.SetHitPoints(anchor, there.MaxHp);
                break;
            case 5 when there.Exists:
                var edit = world.StructureEditAt(anchor);
                (edit.Stock, edit.WaitTicks) = (_rng.Next(9), _rng.Next(9));
                break;
            case 6 when !world.StructureAt(cell).Exists:
                world.SetTerrain(cell, Grounds[_rng.Next(Grounds.Length)]);
                break;
            case 7 when there.Exists:
                world.SetQueue(anchor, _rng.Next(3), scoutMask: _rng.Next(4));
                break;
            case 8:
                world.Hearth = _rng.Chance(1, 2) ? AnyAnchor() ?? cell : cell;
                break;
            case 9 when !world.StructureAt(cell).Exists:
                world.SetHeight(cell, _rng.Next(Elevation.MaxLevel + 1));
                break;
            case 10 when AnyRaised() is { } high:
                world.SetRamp(high, world.RampAt(high) != Elevation.NoRamp ? Elevation.NoRamp : FacingDown(high));
                break;
            case 11:
                LayMountain(cell);
                break;
        }
    }

    /// <summary>A small block of mountain, where it meets neither a structure nor another block.</summary>
    private void LayMountain(Tile corner)
    {
        var piece = new MountainPiece(corner.X, corner.Y, _rng.Range(1, 2), _rng.Range(1, 2));
        foreach (var cell in CellRect.Sized(corner, piece.W, piece.H))
        {
            if (!world.InBounds(cell) || world.StructureAt(cell).Exists || world.PieceAt(cell) >= 0) return;
        }

        world.AddMountainPiece(piece);
    }

    /// <summary>A way down to a neighbour one level below, where a ramp opens a step; none where there is none.</summary>
    private int FacingDown(Tile cell)
    {
        int first = _rng.Next(4);
        for (int turn = 0; turn < 4; turn++)
        {
            int facing = (first + turn) % 4;
            var foot = cell.Offset(Elevation.Dx[facing], Elevation.Dy[facing]);
            if (world.InBounds(foot) && world.HeightAt(foot) == world.HeightAt(cell) - 1) return facing;
        }

        return Elevation.NoRamp;
    }

    /// <summary>One of the structures that stand, so that most changes meet one; none on an empty map.</summary>
    private Tile? AnyAnchor()
    {
        List<Tile> anchors = [];
        foreach (var anchor in world.Anchors) anchors.Add(anchor);
        return AnyOf(anchors);
    }

    /// <summary>A cell above the ground's lowest level, where a ramp may lead down; none on a flat map.</summary>
    private Tile? AnyRaised() => AnyOf([.. world.Bounds.Where(cell => world.HeightAt(cell) > 0)]);

    private Tile? AnyOf(List<Tile> cells) => cells.Count > 0 ? cells[_rng.Next(cells.Count)] : null;
}
