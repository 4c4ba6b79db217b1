using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>The small changes that every rule makes to a unit.</summary>
internal static class UnitActions
{
    extension(Unit unit)
    {
        /// <summary>Empties the path and rewinds it. The wait before the next search runs on.</summary>
        public void DropPath()
        {
            unit.Path.Clear();
            unit.PathIndex = 0;
        }

        /// <summary>Empties the path and allows a search at once.</summary>
        public void Replan()
        {
            unit.Path.Clear();
            unit.Repath = 0;
        }

        /// <summary>Empties and rewinds the path, and allows a search at once.</summary>
        public void ResetPath()
        {
            unit.DropPath();
            unit.Repath = 0;
        }

        /// <summary>Takes up a state afresh, with no path and free to search for one.</summary>
        public void Begin(UnitState state)
        {
            unit.State = state;
            unit.ResetPath();
        }

        /// <summary>Takes up a state where it stands. The wait before the next search runs on.</summary>
        public void Settle(UnitState state)
        {
            unit.State = state;
            unit.DropPath();
        }

        /// <summary>Takes up a state where it stands, emptying the path without rewinding it.</summary>
        public void Halt(UnitState state)
        {
            unit.State = state;
            unit.Path.Clear();
        }

        /// <summary>Starts along the path just found.</summary>
        public void SetOff()
        {
            unit.PathIndex = 0;
            unit.State = UnitState.Moving;
        }

        public void PostAt(Tile cell) => (unit.Post, unit.HasPost) = (cell, true);

        public void SetHome(Tile home, bool huddling) =>
            (unit.HomeTile, unit.HasHome, unit.Huddling) = (home, true, huddling);

        public void LoseHome() => unit.HasHome = unit.Huddling = false;

        public void DropLoad() => (unit.Carried, unit.Carrying) = (0, Resource.None);

        public void DropTarget()
        {
            unit.TargetUnit = 0;
            unit.State = UnitState.Idle;
            unit.Replan();
        }

        /// <summary>Notes where it stands, to walk back there after a fight.</summary>
        public void MarkReturn()
        {
            if (!unit.HasReturn) (unit.ReturnTile, unit.HasReturn) = (unit.TileOf, true);
        }

        /// <summary>Stops waiting by a building site.</summary>
        public void DropWait()
        {
            if (!unit.HasWaitSite) return;
            unit.HasWaitSite = false;
            if (unit.State == UnitState.AwaitingSite) unit.State = UnitState.Idle;
        }
    }
}
