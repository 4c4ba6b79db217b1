using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Elves' walls and gates are alive: they heal by themselves, and grow to a singer's song.</summary>
internal sealed class Hedges(Match match, Sites sites)
{
    private readonly World _world = match.World;

    public void TickHedges()
    {
        if (match.PlayerRace != Race.Elves) return;
        if (_world.Tick % Balance.HedgeHealTicks == 0) HealAll();
        foreach (var unit in _world.Units)
        {
            if (Singing(unit)) Sing(unit.TileOf);
        }
    }

    private static bool Singing(Unit unit) =>
        unit is { Kind: UnitKind.HedgeSinger, InTheOpen: true, OnPath: false }
        && unit.State is not (UnitState.Moving or UnitState.GoingHome or UnitState.Huddled or UnitState.Fleeing);

    private void HealAll()
    {
        foreach (var anchor in _world.Anchors)
        {
            if (IsHedge(anchor) && _world.StructureAt(anchor).Built) sites.Mend(anchor, Balance.HedgeHeal);
        }
    }

    private void Sing(Tile singer)
    {
        foreach (var cell in CellRect.Around(singer, Balance.SingReach).ClippedTo(_world.Bounds))
        {
            if (!IsHedge(cell)) continue;
            if (_world.StructureAt(cell).Built) sites.Mend(cell, Balance.SingHeal);
            else sites.Raise(cell, Balance.SingWork);
        }
    }

    private bool IsHedge(Tile cell) => _world.StructureAt(cell).Kind is StructureKind.WoodWall or StructureKind.Gate;
}
