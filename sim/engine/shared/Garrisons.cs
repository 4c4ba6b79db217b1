/*
 * Moves soldiers through the stages of manning a building and reports who is there. SendToBuilding
 * starts the trip, EnterBuilding seats the arrival, and LeaveBuilding, CallOut and Collapse bring
 * units out again. The state lives on the unit: HasGarrison is its claim to a place, ToGarrison
 * marks the trip, the Garrisoned state means it is inside, and Sortie means it came out to fight
 * but keeps its claim. No list of occupants is kept, so the counts scan the world's units.
 */
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>Takes soldiers into and out of the buildings they man.</summary>
internal sealed class Garrisons(Match match, Buildings buildings, CellQueries cells, FormationRoster formations)
{
    private const int ExitRadius = 4;

    /// <summary>Those who leave in a hurry must find ground this near.</summary>
    private const int ScrambleRadius = 2;

    private readonly World _world = match.World;

    /// <summary>
    /// Room is not tested here; Buildings.BuildingTakes answers that.
    /// </summary>
    public void SendToBuilding(Unit soldier, Tile building)
    {
        // Must come before Assign, which overwrites the GarrisonTile that the unit would step out
        // of.
        LeaveBuilding(soldier);
        formations.LeaveFormation(soldier);
        soldier.HasWaitSite = soldier.HasJob = false;
        if (soldier.Huddling) soldier.LoseHome();
        Assign(soldier, building, UnitState.Idle);
        // Set last, since LeaveBuilding clears it for a soldier that held another place.
        soldier.ToGarrison = true;
    }

    public void EnterBuilding(Unit soldier, Tile building)
    {
        Assign(soldier, building, UnitState.Garrisoned);
        // The trip or the sortie ends on arrival, while the claim set by Assign remains.
        soldier.ToGarrison = soldier.Sortie = false;
        soldier.PlaceAt(building);
        match.Say($"{match.Subject(soldier.Kind)} mans the {match.SiteNameAt(building)}.");
    }

    /// <summary>Steps out of its building, or gives up the trip there.</summary>
    public void LeaveBuilding(Unit unit)
    {
        if (!unit.HasGarrison) return;
        // A unit still on its way, or out on a sortie, is not moved; it only loses its claim and
        // its path.
        if (unit.State == UnitState.Garrisoned) StepOut(unit, cells.OpenNearOrOn(unit.GarrisonTile, ExitRadius));
        Discharge(unit);
        unit.DropPath();
    }

    /// <summary>A home under attack sends its fighters out. A tower's crew stays at its post.</summary>
    public void CallOut(Tile struck)
    {
        // The struck cell may be any part of the building, so the anchor is worked out next to
        // compare with the soldiers' own.
        if (!buildings.Garrisonable(struck) || _world.StructureAt(struck).Kind == StructureKind.Tower) return;
        var building = _world.AnchorOf(struck);
        foreach (var unit in _world.Units)
        {
            // Crossbows and soldiers told to hold stay inside.
            if (!IsInside(unit, building) || unit.Kind == UnitKind.Crossbow || unit.Stance == SoldierStance.Hold)
                continue;
            // A fighter with no open cell within two of the building also stays in.
            if (!cells.FindOpenNear(building, ScrambleRadius, out var door)) continue;
            unit.Begin(UnitState.Idle);
            // HasGarrison is left set, so the fighter still has its place to return to.
            unit.Sortie = true;
            unit.PlaceAt(door);
            match.Say($"The {match.Word(unit.Kind)} comes out to defend the {match.SiteNameAt(building)}.");
        }
    }

    /// <summary>A manned building has fallen: its garrison climbs out or is buried.</summary>
    public void Collapse(Tile building, StructureKind kind)
    {
        // Claimants outside the walls are discharged unharmed; only those inside must escape. The
        // kind is handed in by the caller, not read from the cell.
        foreach (var unit in _world.Units)
        {
            if (!unit.Alive || !unit.Garrisons(building)) continue;
            if (unit.State == UnitState.Garrisoned) Escape(unit, building, kind);
            Discharge(unit);
        }
    }

    /// <summary>
    /// Counts only those within at this moment, unlike Buildings.Occupants, which includes those
    /// who have yet to arrive.
    /// </summary>
    public int Inside(Tile building)
    {
        int count = 0;
        foreach (var unit in _world.Units)
        {
            if (IsInside(unit, building)) count++;
        }

        return count;
    }

    public string GarrisonInfo(Tile building)
    {
        if (!_world.InBounds(building)) return "";
        ref readonly var structure = ref _world.StructureAt(building);
        string name = match.SiteName(structure.Kind);
        int sleepers = Sleepers(building);
        if (buildings.Garrisonable(building))
        {
            string inside = $"{buildings.Occupants(building)} of {Balance.GarrisonCapacity(structure.Kind)} inside";
            return sleepers > 0 ? $"{name}: {inside}, {sleepers} sleeping" : $"{name}: {inside}";
        }

        // A finished shelter without berths is described only when someone sleeps there, as in
        // "name: 3 sleeping"; otherwise the text is empty.
        bool shelters = structure.Built && structure.IsOurs && Balance.ShelterCapacity(structure.Kind) > 0;
        return shelters && sleepers > 0 ? $"{name}: {sleepers} sleeping" : "";
    }

    private int Sleepers(Tile home)
    {
        int count = 0;
        foreach (var unit in _world.Units)
        {
            // Those who merely huddle in a home are not sleepers.
            if (unit.Alive && unit.IsOurs && unit.LivesAt(home) && !unit.Huddling) count++;
        }

        return count;
    }

    /// <summary>
    /// Open ground within two cells saves the unit. Without it, health drops to 0 and the state
    /// leaves Garrisoned, so the unit no longer counts as inside. Collapse discharges it either
    /// way.
    /// </summary>
    private void Escape(Unit unit, Tile building, StructureKind kind)
    {
        if (cells.FindOpenNear(building, ScrambleRadius, out var landing))
        {
            StepOut(unit, landing);
            match.Say($"The {match.SiteName(kind)} fell; the {match.Word(unit.Kind)} climbed out of the rubble.");
        }
        else
        {
            (unit.Hp, unit.State) = (0, UnitState.Idle);
            match.Say($"The {match.SiteName(kind)} fell with the {match.Word(unit.Kind)} inside.");
        }
    }

    private static bool IsInside(Unit unit, Tile building) =>
        unit.Alive && unit.State == UnitState.Garrisoned && unit.Garrisons(building);

    /// <summary>
    /// Shared by the trip and the arrival, which differ only in the state passed. Targets are
    /// dropped and the post moves to the building, so no older errand pulls the soldier away.
    /// </summary>
    private static void Assign(Unit soldier, Tile building, UnitState state)
    {
        (soldier.GarrisonTile, soldier.HasGarrison, soldier.HoldOrders) = (building, true, true);
        (soldier.TargetUnit, soldier.HasTargetTile) = (0, false);
        soldier.PostAt(building);
        soldier.Begin(state);
    }

    private static void StepOut(Unit unit, Tile landing)
    {
        unit.PlaceAt(landing);
        // The post moves along with the unit, or it would still be bound to the building it left.
        unit.PostAt(landing);
        unit.Begin(UnitState.Idle);
    }

    /// <summary>
    /// GarrisonTile keeps its old value, so HasGarrison must be checked before it is read.
    /// </summary>
    private static void Discharge(Unit unit) => unit.HasGarrison = unit.ToGarrison = unit.Sortie = false;
}
