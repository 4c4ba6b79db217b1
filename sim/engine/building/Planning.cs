using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>Prices the player's plans, takes the payment and lays them.</summary>
internal sealed class Planning(Match match, Placement placement, Bridges bridges)
{
    private readonly World _world = match.World;

    /// <summary>What a plan costs here. A wall it replaces is credited, so either part may be negative.</summary>
    public (int Wood, int Stone) BuildCost(Tile cell, StructureKind kind)
    {
        int wood = Balance.WoodCost(kind), stone = Balance.StoneCost(kind);
        if (!_world.InBounds(cell)) return (wood, stone);
        if (kind == StructureKind.Bridge) return (wood * Math.Max(1, bridges.Span(cell).Count), stone);

        ref readonly var old = ref _world.StructureAt(cell);
        if (!Walls.Replaces(old, kind)) return (wood, stone);
        return old.Built && Walls.Upgrades(old.Kind, kind)
            ? (Math.Max(0, wood - Balance.WoodCost(old.Kind) / 2), stone)
            : (wood - Balance.WoodCost(old.Kind), stone - Balance.StoneCost(old.Kind));
    }

    public bool TryBuild(in Command order)
    {
        var (cell, kind, rotated) = (order.Target, order.Structure, Command.BuildRotated(order));
        if (!RaceMayOrder(kind)) return false;

        var (wood, stone) = BuildCost(cell, kind);
        if ((SiteRefusal(cell, kind, rotated) ?? Shortage(wood, stone)) is { } refusal)
        {
            match.Say(refusal);
            return false;
        }

        _world.Wood -= wood;
        _world.Stone -= stone;
        if (kind == StructureKind.Bridge) LayBridge(cell);
        else Lay(cell, Plan(kind, wood, stone, rotated));
        return true;
    }

    /// <summary>An unfinished structure that gives back so much when it is demolished.</summary>
    public static Structure Plan(StructureKind kind, int paidWood, int paidStone, bool rotated = false) =>
        Structure.Create(kind, built: false, rotated) with { PaidWood = paidWood, PaidStone = paidStone };

    // The kinds from the manor on are the other races' own.
    private bool RaceMayOrder(StructureKind kind) =>
        RaceCatalog.Builds(match.PlayerRace, kind) || (match.PlayerRace == Race.Dwarves && kind < StructureKind.Manor);

    private string? SiteRefusal(Tile cell, StructureKind kind, bool rotated)
    {
        if (placement.Refusal(cell, kind, rotated) is not { } refusal) return null;

        // An enemy's building may lie under the fog, so it is not named as one.
        return EnemyUnder(WorldGrid.Lot(cell, kind, rotated)) ? "Something is in the way." : refusal;
    }

    private bool EnemyUnder(CellRect lot)
    {
        foreach (var cell in lot.ClippedTo(_world.Bounds))
        {
            if (_world.StructureAt(cell).IsEnemy) return true;
        }

        return false;
    }

    private string? Shortage(int wood, int stone) =>
        _world.Wood < wood ? "Not enough wood for that."
        : _world.Stone < stone ? "Not enough stone for that."
        : null;

    private void LayBridge(Tile through)
    {
        var plank = Plan(StructureKind.Bridge, Balance.WoodCost(StructureKind.Bridge), paidStone: 0);
        foreach (var cell in bridges.Span(through)) _world.SetStructure(cell, plank);
    }

    private void Lay(Tile cell, Structure plan) => _world.SetStructure(cell, Over(_world.StructureAt(cell), plan));

    /// <summary>A plan remembers the wall it replaces, and a finished wall stands on inside it.</summary>
    private static Structure Over(in Structure wall, Structure plan)
    {
        if (!wall.Solid) return plan with { Over = wall.Kind };

        plan = plan with { Holds = true, Hp = Math.Max(plan.Hp, wall.Hp) };
        if (wall.Built) return plan with { Over = wall.Kind };

        // The upgrade is given up: the wall inside it, and what was paid for it, pass to the new plan.
        return plan with
        {
            Over = wall.Over,
            PaidWood = plan.PaidWood + wall.PaidWood,
            PaidStone = plan.PaidStone + wall.PaidStone,
        };
    }
}
