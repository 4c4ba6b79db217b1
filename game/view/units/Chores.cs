using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>What can be seen of a unit's work.</summary>
internal static class Chores
{
    extension(Unit unit)
    {
        public bool Laden => unit is { Carrying: not Resource.None, Carried: > 0 };

        /// <summary>What the unit is gathering from, building or mending.</summary>
        public Tile? WorkCell => unit switch
        {
            { State: UnitState.Gathering, HasJob: true } => unit.JobTile,
            { State: UnitState.Building or UnitState.Repairing, HasTargetTile: true } => unit.TargetTile,
            _ => null,
        };

        /// <summary>Whether the unit's farm is a structure of this kind.</summary>
        public bool Tends(StructureKind kind, World world) =>
            unit.HasFarm && world.InBounds(unit.FarmTile) && world.StructureAt(unit.FarmTile).Kind == kind;

        public bool BringsFoodFrom(StructureKind kind, World world) =>
            unit is { Laden: true, Carrying: Resource.Food } && unit.Tends(kind, world);
    }
}
