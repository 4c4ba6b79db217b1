using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>Questions that every rule asks of a unit.</summary>
public static class UnitTraits
{
    extension(Unit unit)
    {
        /// <summary>It belongs to the player's side, whatever its race.</summary>
        public bool IsOurs => unit.Team == Team.Dwarves;

        public bool IsWorker => unit.Kind == UnitKind.Worker;
        public bool IsScout => unit.Kind is UnitKind.Scout or UnitKind.GoblinScout;
        public bool Climbs => Balance.CanClimb(unit.Kind) || Balance.Climbs(unit);

        /// <summary>Alive and neither indoors nor underground.</summary>
        public bool InTheOpen => unit.Alive && !unit.Hidden;

        /// <summary>In the open and not concealed by the forest, so that an enemy can pick it out.</summary>
        public bool Exposed => unit.InTheOpen && !unit.Concealed;

        /// <summary>Cells of its path are still to be walked.</summary>
        public bool OnPath => unit.PathIndex < unit.Path.Count;

        /// <summary>Its path is used up or has grown stale.</summary>
        public bool NeedsPath => !unit.OnPath || unit.Repath == 0;

        /// <summary>It is out of doors and going nowhere, so others should walk around it.</summary>
        public bool Stationary =>
            unit.State is not (UnitState.Moving or UnitState.GoingHome or UnitState.Attacking)
            && !unit.Hidden
            && !unit.OnPath;

        /// <summary>It is fighting the very unit that the player ordered it to attack.</summary>
        public bool OnOrderedTarget => unit.OrderedTarget != 0 && unit.OrderedTarget == unit.TargetUnit;

        /// <summary>It holds a post on the player's orders.</summary>
        public bool Posted => unit.HoldOrders && unit.HasPost;

        public bool LivesAt(Tile home) => unit.HasHome && unit.HomeTile == home;

        public bool Garrisons(Tile building) => unit.HasGarrison && unit.GarrisonTile == building;

        public bool IsPostedAt(Tile post) => unit.HasPost && unit.Post == post;

        public int DistanceTo(Tile cell) => unit.TileOf.Manhattan(cell);

        public int DistanceTo(Unit other) => unit.TileOf.Manhattan(other.TileOf);

        /// <summary>Only a shooter can strike a flier.</summary>
        public bool CanStrike(Unit target) => !Balance.Flies(target) || Balance.Range(unit) > 1;
    }
}
