using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>
/// A forager gathers wood and stone for its camp by day, and runs home from the dark and from soldiers.
/// </summary>
internal sealed class Foragers(
    Match match, CampLedger camps, CellQueries cells, Movement movement, Gathering gathering, CampChores chores)
{
    private const int SearchEvery = 10;

    private readonly World _world = match.World;

    public void TickForager(Unit forager)
    {
        if (!_world.StructureAt(forager.Post).IsCamp) forager.Hp = 0;
        else if (!match.IsDay || SeesSoldier(forager)) Withdraw(forager);
        else if (forager.State == UnitState.Returning || gathering.LoadDone(forager, Balance.ForagerCarry))
            HaulHome(forager);
        else if (!chores.ForagerDuty(forager)) Forage(forager);
    }

    private bool SeesSoldier(Unit forager)
    {
        if (!_world.Units.Grid.AnyNear(Team.Dwarves, forager.TileOf, Balance.ForagerFleeRadius)) return false;
        for (var near = new NearFirst(_world.Units.Grid, forager.TileOf); near.Next(Balance.ForagerFleeRadius, out var unit);)
        {
            if (unit is { IsOurs: true, IsWorker: false, InTheOpen: true }
                && forager.DistanceTo(unit) <= Balance.ForagerFleeRadius)
            {
                return true;
            }
        }

        return false;
    }

    private void Withdraw(Unit forager)
    {
        if (forager.HasJob) forager.Begin(UnitState.Idle);
        forager.HasJob = false;
        if (forager.Carried > 0 || forager.State == UnitState.Returning) HaulHome(forager);
        else if (_world.Distance(forager.TileOf, forager.Post) <= 1) forager.Halt(UnitState.Idle);
        else chores.WalkTo(forager, forager.Post);
    }

    private void HaulHome(Unit forager)
    {
        forager.State = UnitState.Returning;
        gathering.Haul(forager, forager.Post, Team.Raiders);
    }

    private void Forage(Unit forager)
    {
        if (forager.State == UnitState.Gathering)
        {
            gathering.Chop(forager, Balance.ForagerGatherTicks, forager.Post, Balance.ForagerRadius);
        }
        else if (forager.State == UnitState.Moving && movement.BlockedByStructure(forager, out _))
        {
            forager.HasJob = false;
            forager.Settle(UnitState.Idle);
        }
        else
        {
            if (forager.State == UnitState.Moving) movement.MoveAlong(forager, UnitState.Idle);
            if (forager.State != UnitState.Moving) PickForage(forager);
        }
    }

    private void PickForage(Unit forager)
    {
        var stock = camps[camps.IndexAt(forager.Post)];
        var kind = stock.Wood > 2 * stock.Stone ? Resource.Stone : Resource.Wood;
        bool hasJob = (forager.HasJob && Yields(forager.JobTile, kind)) || FindsJob(forager, kind);
        forager.HasJob = hasJob && gathering.GoToJob(forager, Team.Raiders);
    }

    private bool FindsJob(Unit forager, Resource kind)
    {
        if (!match.IsTurnOf(forager, SearchEvery)) return false;
        if ((FindForage(forager.Post, kind) ?? FindForage(forager.Post, Resource.Wood)) is not { } job) return false;
        forager.JobTile = job;
        return true;
    }

    private Tile? FindForage(Tile camp, Resource kind)
    {
        for (int radius = 1; radius <= Balance.ForagerRadius; radius++)
        {
            foreach (var cell in new Ring(_world, camp, radius))
            {
                bool yields = _world.InBounds(cell) && Yields(cell, kind) && !_world.StructureAt(cell).Exists;
                if (yields && cells.HasOpenNeighbour(cell)) return cell;
            }
        }

        return null;
    }

    private bool Yields(Tile cell, Resource kind) => _world.ResourceKindAt(cell) == kind && _world.ResourceAt(cell) > 0;
}
