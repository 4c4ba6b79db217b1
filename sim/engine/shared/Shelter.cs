using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>
/// Gives units a place to rest: under a roof, or huddled around the hall. A place is held once claimed.
/// </summary>
internal sealed class Shelter(World world, Buildings buildings, UnitQueries units)
{
    /// <summary>Sends a worker to the nearest roof with room, or else to huddle by the hall.</summary>
    public void PutToBed(Unit worker)
    {
        if (!AssignShelter(worker)) Huddle(worker);
    }

    public bool ShelterAt(Unit unit, Tile home)
    {
        if (!Shelters(home) || Balance.IsHall(world.StructureAt(home).Kind)) return false;
        if (unit.LivesAt(home)) return true;
        if (!HasRoom(home, unit)) return false;
        SendHome(unit, home, huddling: false);
        return true;
    }

    public bool Huddle(Unit unit)
    {
        unit.LoseHome();
        if (!FindHuddleCell(unit, out var cell)) return false;
        SendHome(unit, cell, huddling: true);
        unit.HasJob = unit.HasReturn = false;
        return true;
    }

    /// <summary>Claims the place that a frightened worker runs to; the hall itself when there is none.</summary>
    public Tile PickRefuge(Unit worker, Tile threat)
    {
        if (FindRoof(worker, threat, out var roof))
        {
            worker.SetHome(roof, huddling: false);
            return roof;
        }

        if (!worker.Huddling) worker.HasHome = false;
        if (FindHuddleCell(worker, out var cell))
        {
            worker.SetHome(cell, huddling: true);
            return cell;
        }

        worker.LoseHome();
        return world.Hearth;
    }

    /// <summary>Hands a bed that its owner could not reach to the nearest worker left out in the cold.</summary>
    public void OfferBed(Tile home, Unit except)
    {
        var nearest = Nearest.Unit();
        foreach (var unit in world.Units)
        {
            bool outside = unit is { Huddling: true, HasHome: true, State: UnitState.GoingHome or UnitState.Huddled };
            if (outside && unit != except && unit.Alive && unit.IsOurs && unit.IsWorker)
                nearest.Offer(unit, world.Distance(unit.TileOf, home));
        }

        if (nearest.Best is { } sleeper) ShelterAt(sleeper, home);
    }

    /// <summary>A finished building with beds covers the cell.</summary>
    public bool Shelters(Tile cell) =>
        world.StructureAt(cell).Built && Balance.ShelterCapacity(world.StructureAt(cell).Kind) > 0;

    /// <summary>Bare open ground with nobody else standing on it.</summary>
    public bool CanHuddleOn(Tile cell, Unit unit) =>
        world.IsOpenForDwarf(cell) && !world.StructureAt(cell).Exists && (units.UnitAt(cell) ?? unit) == unit;

    private bool AssignShelter(Unit unit) => FindRoof(unit, threat: null, out var roof) && ShelterAt(unit, roof);

    /// <summary>Any home with room beats every other roof.</summary>
    private bool FindRoof(Unit unit, Tile? threat, out Tile roof) =>
        FindRoof(unit, threat, homes: true, out roof) || FindRoof(unit, threat, homes: false, out roof);

    private bool FindRoof(Unit unit, Tile? threat, bool homes, out Tile roof)
    {
        // Weighs a step of the way above any distance from the threat, which only breaks ties.
        int step = world.Width + world.Height;
        var nearest = Nearest.Cell();
        foreach (var anchor in world.Anchors)
        {
            bool isHome = world.StructureAt(anchor).Kind == StructureKind.Home;
            if (isHome != homes || !Shelters(anchor)) continue;
            int score = world.Distance(unit.TileOf, anchor) * step - (threat?.Manhattan(anchor) ?? 0);
            if (nearest.Wants(score) && HasRoom(anchor, unit)) nearest.Offer(anchor, score);
        }

        return nearest.TryGet(out roof);
    }

    private bool FindHuddleCell(Unit unit, out Tile found)
    {
        var nearest = Nearest.Cell();
        for (int radius = 1; radius <= Balance.HuddleRadius; radius++)
        {
            foreach (var cell in new Ring(world, world.Hearth, radius))
            {
                int distance = unit.DistanceTo(cell);
                if (!nearest.Wants(distance) || !CanHuddleOn(cell, unit)) continue;
                if (unit.LivesAt(cell) || buildings.Occupants(cell) == 0) nearest.Offer(cell, distance);
            }
        }

        return nearest.TryGet(out found);
    }

    private bool HasRoom(Tile home, Unit unit)
    {
        int others = buildings.Occupants(home) - (unit.LivesAt(home) ? 1 : 0);
        return others < Balance.ShelterCapacity(world.StructureAt(home).Kind);
    }

    private static void SendHome(Unit unit, Tile home, bool huddling)
    {
        unit.SetHome(home, huddling);
        (unit.State, unit.HasTargetTile) = (UnitState.GoingHome, false);
        unit.Replan();
    }
}
