using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>
/// All that decides a structure's picture in the sheets, and nothing more: while its look stays the same, it need not
/// be named or painted again.
/// </summary>
public readonly record struct StructureLook(StructureKind Kind)
{
    /// <summary>Whose style it is built in. Raiders and animals use the generic cells, as Dwarves do.</summary>
    public Race Race { get; init; }

    public bool Rotated { get; init; }
    public bool Built { get; init; }

    /// <summary>Not even the first stroke of work has been done.</summary>
    public bool Untouched { get; init; }

    /// <summary>Which of the two pictures of its own site shows, from 1.</summary>
    public int Stage { get; init; }

    /// <summary>Which of the three pictures of the plain site shows, for a kind that has none of its own.</summary>
    public int PlainStage { get; init; }

    /// <summary>What it replaces still stands inside it.</summary>
    public bool Holds { get; init; }

    /// <summary>A stone wall is rising around a wooden one that still stands.</summary>
    public bool Upgrading { get; init; }

    public bool Damaged { get; init; }
    public bool GateOpen { get; init; }
    public int FarmStage { get; init; }
    public bool BearDen { get; init; }
    public bool Palisade { get; init; }

    /// <summary>The sides on which a wall joins, or along which a bridge runs.</summary>
    public int Mask { get; init; }

    /// <summary>The kind of wall next to it.</summary>
    public StructureKind Adjoining { get; init; }

    /// <summary>A bridge's run of cells, and this one's place in it from the west or the north.</summary>
    public (int Length, int Index) Span { get; init; }

    /// <summary>A pier's anchor is its seaward end.</summary>
    public bool WaterFirst { get; init; }

    public static StructureLook Of(Simulation sim, Tile anchor, in Structure structure)
    {
        var (world, kind) = (sim.World, structure.Kind);
        var look = new StructureLook(kind)
        {
            Race = structure.IsEnemy ? Race.Dwarves : sim.RaceOf(structure.Owner),
            Rotated = structure.Rotated,
            Built = structure.Built,
            Untouched = !structure.Built && structure.Progress == 0,
            Stage = StructureArt.Stage(structure.Progress, Balance.BuildWork(kind), stages: 2),
            PlainStage = StructureArt.Stage(structure.Progress, Balance.BuildWork(kind), stages: 3),
            Holds = structure.Holds,
            Upgrading = structure.Holds && Simulation.IsUpgrade(structure),
            Damaged = StructureArt.Damaged(structure.Hp, structure.MaxHp),
            GateOpen = structure.GateOpen,
            Palisade = StructureArt.Palisade(kind, structure.MaxHp),
        };
        return kind switch
        {
            StructureKind.Farm => look with { FarmStage = Simulation.FarmStage(structure) },
            StructureKind.Den => look with { BearDen = DenPack(world, anchor) == UnitKind.Bear },
            StructureKind.FishingPier => look with { WaterFirst = TerrainRules.Deep(world.TerrainAt(anchor)) },
            StructureKind.Bridge => look.Spanning(world, anchor, StructureArt.BridgeMask(world, anchor)),
            _ when WallMask.Connects(kind) =>
                look with { Mask = WallMask.Mask(world, anchor), Adjoining = WallMask.UnderKind(world, anchor) },
            _ => look,
        };
    }

    private StructureLook Spanning(World world, Tile cell, int mask)
    {
        var (dx, dy) = WallMask.RunsNorth(mask) ? (0, -1) : (1, 0);
        int before = BridgesFrom(world, cell, new Tile(-dx, -dy));
        return this with { Mask = mask, Span = (before + 1 + BridgesFrom(world, cell, new Tile(dx, dy)), before) };
    }

    private static int BridgesFrom(World world, Tile cell, Tile step)
    {
        int count = 0;
        while (world.InBounds(cell += step) && world.StructureAt(cell).Kind == StructureKind.Bridge) count++;
        return count;
    }

    private static UnitKind DenPack(World world, Tile den)
    {
        for (int i = 0; i < Math.Min(world.Dens.Count, world.DenPacks.Count); i++)
        {
            if (world.Dens[i] == den) return world.DenPacks[i];
        }

        return UnitKind.Wolf;
    }
}
