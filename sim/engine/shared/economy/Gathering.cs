using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>Gathering and hauling, as both the player's workers and the camps' foragers do it.</summary>
internal sealed class Gathering(
    World world, Routes routes, Movement movement, ResourceSearch resources, Carcasses carcasses, CampLedger camps)
{
    /// <summary>The load is full, or its source has run dry.</summary>
    public bool LoadDone(Unit unit, int capacity) =>
        unit.Carried >= capacity || (unit.Carried > 0 && !JobHasMore(unit));

    /// <summary>Starts on the job, or on the walk to it. False when there is no way there.</summary>
    public bool GoToJob(Unit unit, Team team)
    {
        if (world.Distance(unit.TileOf, unit.JobTile) <= 1)
        {
            (unit.WorkTimer, unit.State) = (0, UnitState.Gathering);
            return true;
        }

        if (!routes.Find(unit, unit.JobTile, Stop.Beside, team)) return false;
        unit.SetOff();
        unit.Repath = Routes.RepathTicks;
        return true;
    }

    /// <summary>One tick's work at the job cell. When that is used up, looks for more of the same.</summary>
    public void Chop(Unit unit, int ticksPerUnit, Tile searchFrom, int radius)
    {
        if (!JobHasMore(unit) || world.Distance(unit.TileOf, unit.JobTile) > 1)
        {
            unit.State = UnitState.Idle;
            return;
        }

        var kind = world.ResourceKindAt(unit.JobTile);
        if (TakesOtherLoadHome(unit, kind) || !Toil(unit, ticksPerUnit)) return;
        world.SetResource(unit.JobTile, world.ResourceAt(unit.JobTile) - 1);
        unit.Carrying = kind;
        unit.Carried++;
        if (JobHasMore(unit)) return;

        Exhaust(unit.JobTile, kind);
        unit.HasJob = resources.FindNearestResource(searchFrom, kind, radius, out var next);
        if (unit.HasJob) unit.JobTile = next;
        unit.State = UnitState.Idle;
    }

    /// <summary>A load holds one kind only, so a part load is delivered before another kind is begun.</summary>
    public static bool TakesOtherLoadHome(Unit unit, Resource next)
    {
        if (unit.Carried <= 0 || unit.Carrying == next) return false;
        unit.State = UnitState.Returning;
        return true;
    }

    /// <summary>One tick of a timed task, which takes a hungry unit longer. True when the task is done.</summary>
    public static bool Toil(Unit unit, int ticks)
    {
        if (++unit.WorkTimer < Balance.Pace(ticks, unit.Hungry, moreIsSlower: true)) return false;
        unit.WorkTimer = 0;
        return true;
    }

    /// <summary>One tick of carrying the load to a drop-off. True when it was delivered.</summary>
    public bool Haul(Unit unit, Tile dropOff, Team team)
    {
        if (world.Distance(unit.TileOf, dropOff) > 1)
        {
            routes.KeepTrying(unit, dropOff, team);
            movement.MoveAlong(unit, UnitState.Returning);
            return false;
        }

        if (team == Team.Dwarves) world.AddHeld(unit.Carrying, unit.Carried);
        else camps.CampDeposit(camps.IndexAt(dropOff), unit.Carrying, unit.Carried);
        unit.DropLoad();
        unit.Halt(UnitState.Idle);
        return true;
    }

    private bool JobHasMore(Unit unit) => unit.HasJob && world.ResourceAt(unit.JobTile) > 0;

    private void Exhaust(Tile cell, Resource kind)
    {
        if (kind != Resource.Food) world.SetTerrain(cell, kind == Resource.Wood ? Terrain.Stump : Terrain.Gravel);
        else if (world.TerrainAt(cell) == Terrain.Carcass) carcasses.RemoveCarcass(cell);
        else if (Balance.Tended(world.StructureAt(cell).Kind)) world.StructureEditAt(cell).Planted = false;
    }
}
