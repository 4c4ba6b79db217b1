using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine;

/// <summary>
/// The rules of one match, and the only way in to them. The same seed, settings and calls to <see cref="Step"/>
/// and ApplyNow always give the same match; every other member only reads.
/// </summary>
public sealed class Simulation
{
    private readonly Match _match;
    private readonly Rulebook _rules;

    /// <summary>Plays on a world made by hand.</summary>
    internal Simulation(uint seed, bool turnRule, GameSettings settings, World world)
    {
        _match = new Match(seed, turnRule, settings, world);
        _rules = new Rulebook(_match);
        World.PhaseTicks = Balance.DayTicks;
    }

    // The match

    public World World => _match.World;
    public GameSettings Settings => _match.Settings;
    public Rng Rng => _match.Rng;
    public Pathfinder Paths => _match.Paths;

    /// <summary>Orders are taken in the planning stop only, rather than all day.</summary>
    public bool TurnRule => _match.TurnRule;

    public int WinAfterWaves => Settings.WinNight;
    public bool BurnCampsWins => Settings.BurnCampsWins;

    // What the last call had to report

    public StateList<string> Events => _match.Events;
    public StateList<Hit> Hits => _match.Hits;

    /// <summary>The ids of the latest raiders to leave the map alive.</summary>
    public StateList<int> Departed => _match.Departed;

    /// <summary>Advances the match by one tick.</summary>
    public void Step(List<Command>? commands = null)
    {
        Events.Clear();
        Hits.Clear();
        if (_match.IsOver) return;

        World.Tick++;
    }

    // Sides

    public IReadOnlyList<Side> Sides => _match.Sides;
    public Side? LocalSide => Array.Find(_match.Sides, side => side.Controller == Controller.LocalPlayer);
    public Race LocalRace => LocalSide?.Race ?? Race.Dwarves;
    public Side? SideOf(Team team) => _match.SideOf(team);
    public Side? SideById(int id) => id >= 0 && id < Sides.Count ? Sides[id] : null;
    public Race RaceOf(Team team) => _match.RaceOf(team);
    public bool Awake(Team team) => _match.Awake(team);

    // Units

    public static string UnitName(UnitKind kind, Race race) => RaceWords.Unit(race, kind);
    public static bool CanStrike(Unit attacker, Unit target) => attacker.CanStrike(target);
    public static bool Climbs(Unit unit) => unit.Climbs;
    public bool IsFormed(Unit unit) => _rules.Formations.IsFormed(unit);

    // Buildings

    public static Team OwnerTeam(in Structure structure) => structure.Owner;
    public static bool IsEnemyStructure(in Structure structure) => structure.IsEnemy;
    public int DefenceRadius => _rules.Defences.Radius;
    public bool FindOpenNear(Tile cell, int maxRadius, out Tile found) => _rules.Cells.FindOpenNear(cell, maxRadius, out found);
    public int Occupants(Tile building) => _rules.Buildings.Occupants(building);
    public int Inside(Tile building) => _rules.Garrisons.Inside(building);
    public string GarrisonInfo(Tile building) => _rules.Garrisons.GarrisonInfo(building);
    public Unit? FarmerOf(Tile farm) => _rules.Farmers.FarmerOf(farm);

    // Raiders and wildlife

    public static string CampBuildingName(StructureKind kind) => CampLedger.CampBuildingName(kind);
    public int LiveCamps() => _rules.Camps.LiveCamps();
}
