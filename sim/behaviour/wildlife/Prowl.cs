using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Wildlife;

/// <summary>How a beast gets about.</summary>
internal sealed class Prowl(CellQueries cells, Routes routes, Movement movement)
{
    /// <summary>True when it was on its way somewhere.</summary>
    public bool WalksOn(Unit beast)
    {
        if (beast.State != UnitState.Moving) return false;
        movement.MoveAlong(beast, UnitState.Idle);
        return true;
    }

    /// <summary>Sets out for open ground near the goal, unless it has only just tried.</summary>
    public void WalkTo(Unit beast, Tile goal, int reach)
    {
        if (beast.Repath != 0) return;
        beast.Repath = Routes.RepathTicks;
        if (cells.FindOpenNear(goal, reach, out var cell) && routes.Find(beast, cell, Stop.On, Team.Wild))
            beast.SetOff();
    }

    /// <summary>Sets out for a free cell, if the way there is short.</summary>
    public void Stroll(Unit beast, Tile cell, int longestWay)
    {
        if (!cells.IsFree(cell) || !routes.Find(beast, cell, Stop.On, Team.Wild)) return;
        if (beast.Path.Count > longestWay) beast.Path.Clear();
        else (beast.PathIndex, beast.State, beast.Repath) = (0, UnitState.Moving, Routes.RepathTicks);
    }
}
