/*
 * Looks up formations and answers what a fighter's place in one allows. Membership is held twice,
 * as FormationId on the unit and as an id in the formation's Members, so LeaveFormation and
 * Dissolve must keep both in step. The fight questions compare units with their SlotTile.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>Who stands in which formation, and what that does for them in a fight.</summary>
internal sealed class FormationRoster(World world)
{
    public Formation? FormationOf(Unit unit)
    {
        // An id of 0 means no formation. An id that no listed formation bears gives null as well.
        if (unit.FormationId == 0) return null;
        foreach (var formation in world.Formations)
        {
            if (formation.Id == unit.FormationId) return formation;
        }

        return null;
    }

    public void LeaveFormation(Unit unit)
    {
        // Looked up first, because the next statement clears the id that the search needs.
        var formation = FormationOf(unit);
        (unit.FormationId, unit.SlotReached) = (0, false);
        if (formation is null) return;

        int place = formation.Members.IndexOf(unit.Id);
        if (place >= 0)
        {
            // Members and Slots run in parallel: the same place in both belongs to one unit, so
            // both lose it together.
            formation.Members.RemoveAt(place);
            formation.Slots.RemoveAt(place);
        }

        // A formation of three goes on as two; a formation of two is dissolved, and the one left
        // over is freed.
        if (formation.Members.Count < 2) Dissolve(formation);
    }

    /// <summary>It stands on its slot, and so does at least one comrade.</summary>
    public bool IsFormed(Unit unit)
    {
        if (FormationOf(unit) is not { } formation || !OnSlot(unit)) return false;
        foreach (int id in formation.Members)
        {
            if (id != unit.Id && world.UnitById(id) is { } comrade && OnSlot(comrade)) return true;
        }

        return false;
    }

    /// <summary>Some fighter of its formation's front line is at or beside its slot.</summary>
    public bool FrontHeld(Unit unit)
    {
        if (FormationOf(unit) is not { } formation) return false;
        foreach (int id in formation.Members)
        {
            // Crossbows and the dead do not count as the front line.
            if (world.UnitById(id) is not { Alive: true, Kind: not UnitKind.Crossbow } fighter) continue;
            if (fighter.DistanceTo(fighter.SlotTile) <= 1) return true;
        }

        return false;
    }

    /// <summary>
    /// Measured from the slot, not from where the unit stands, so a chase cannot creep ever farther
    /// from the line. A unit in no formation has no such limit.
    /// </summary>
    public static bool WithinFormedReach(Unit unit, Tile enemy) =>
        unit.FormationId == 0 || unit.SlotTile.Manhattan(enemy) <= Balance.Range(unit) + Balance.FormedChaseRadius;

    private static bool OnSlot(Unit unit) => unit.Alive && unit.TileOf == unit.SlotTile;

    private void Dissolve(Formation formation)
    {
        foreach (int id in formation.Members)
        {
            if (world.UnitById(id) is { } member) member.FormationId = 0;
        }

        world.Formations.Remove(formation);
    }
}
