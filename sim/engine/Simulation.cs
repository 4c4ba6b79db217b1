using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Engine.Building;
using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Training;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine;

/// <summary>
/// The rules of one match, and the only way in to them. The same seed, settings and calls to <see cref="Step"/>
/// and <see cref="ApplyNow"/> always give the same match; every other member only reads.
/// </summary>
public sealed class Simulation
{
    public const string NightRefusal = OrderGate.NightRefusal;
    public const string DayRefusal = OrderGate.DayRefusal;
    public const string StartGateReason = OrderGate.StartGateReason;
    public const string RegroupNowhere = MoveOrders.RegroupNowhere;
    public const string NotLevel = Placement.NotLevel;
    public const string GateNeedsOpenGround = Placement.GateNeedsOpenGround;
    public const string BridgeBankToBank = Bridges.BankToBank;
    public const string BridgeAcross = Bridges.Across;
    public const string NoBodies = Recruiting.NoBodies;
    public const string WraithCapHint = Recruiting.WraithCapHint;
    public const string MotherCapHint = Recruiting.MotherCapHint;
    public const string TunnelNoMouth = Tunnels.NoMouth;
    public const string TunnelOneMouth = Tunnels.OneMouth;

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

    private OrderRules Orders => _rules.Orders;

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

        Orders.Intake.Apply(commands);
        World.Tick++;
        Orders.Drill.TickRecruiting();
        Orders.Tunnels.TickTunnels();
        Orders.Chains.PopChains();
    }

    // Orders

    /// <summary>Applies a plan, a recruit or a setting without waiting for a tick. True when it took effect.</summary>
    public bool ApplyNow(Command command) => Orders.Intake.ApplyNow(command);

    public static bool AppliesAtOnce(CommandKind kind) => OrderIntake.AppliesAtOnce(kind);
    public static void SortStreams(List<Command> commands) => CommandStreams.Sort(commands);
    public static List<Command> MergeStreams(params List<Command>?[] streams) => CommandStreams.Merge(streams);
    public bool InPlanning => Orders.Gate.InPlanning;
    public bool AcceptsOrders => Orders.Gate.AcceptsOrders;
    public string? OrdersRefusal => Orders.Gate.OrdersRefusal;
    public bool MayStartDay(int queuedOrders, int givenNow) => Orders.Gate.MayStartDay(queuedOrders, givenNow);
    public static bool Busy(Unit unit) => Chains.Busy(unit);
    public int ArrivalDay(Command command) => Orders.Marches.ArrivalDay(command);
    public bool RegroupSpot(IReadOnlyList<int> ids, out Tile spot) => Orders.RegroupSpots.RegroupSpot(ids, out spot);

    public void PreviewFormation(IReadOnlyList<int> ids, Tile target, bool attack, List<Tile> slots) =>
        Orders.Forming.PreviewFormation(ids, target, attack, slots);

    // Plans. Where a query takes a test for hidden cells, it answers as if no building stood on them.

    public string? BuildRefusalAsSeen(Tile cell, StructureKind kind, bool rotated, Func<Tile, bool>? hidden) =>
        Orders.Placement.Refusal(cell, kind, rotated, hidden);

    public string? BridgeRefusal(Tile cell, List<Tile>? span, Func<Tile, bool>? hidden) =>
        Orders.Bridges.Refusal(cell, span, new Survey(World, hidden));

    public bool CanBuildAsSeen(Tile cell, StructureKind kind, bool rotated, Func<Tile, bool>? hidden) =>
        BuildRefusalAsSeen(cell, kind, rotated, hidden) is null;

    public void BuildCost(Tile cell, StructureKind kind, out int wood, out int stone) =>
        (wood, stone) = Orders.Planning.BuildCost(cell, kind);

    public bool CanBuild(Tile cell, StructureKind kind, bool rotated = false) => CanBuildAsSeen(cell, kind, rotated, null);
    public List<Tile> UpgradeRun(Tile start) => Orders.Walls.UpgradeRun(start);
    public static bool Replaces(in Structure existing, StructureKind kind) => Walls.Replaces(existing, kind);
    public static bool Upgrades(StructureKind from, StructureKind to) => Walls.Upgrades(from, to);
    public static bool IsUpgrade(in Structure structure) => Walls.IsUpgrade(structure);
    public string PlannedLine() => Orders.TrainingTexts.PlannedLine();

    // Training

    public List<UnitKind> QueueKinds(Tile cell) => Orders.Queues.QueueKinds(cell);
    public string QueueBlockedReason(Tile cell) => Orders.TrainingTexts.QueueBlockedReason(cell);
    public string TrainInfo(Tile cell) => Orders.TrainingTexts.TrainInfo(cell);
    public string TrainingLine() => Orders.TrainingTexts.TrainingLine();
    public static string TrainerHint(UnitKind kind, Race race) => TrainingTexts.TrainerHint(kind, race);
    public static string HearthHintFor(Race race) => TrainingTexts.HearthHintFor(race);
    public static string HallHint(Race race) => HearthHintFor(race);
    public static string HearthHint => HearthHintFor(Race.Dwarves);

    // The races' actions

    public bool CanMuster => Orders.Muster.CanMuster;
    public int MusterablePeasants() => Orders.Muster.MusterablePeasants();
    public bool HasMarket() => Orders.Market.HasMarket();
    public int MarketQuote() => Orders.Market.MarketQuote();
    public bool CanDrum => Orders.Drum.CanDrum;
    public int DrumCost => Orders.Drum.DrumCost;
    public bool IsMouth(Tile cell, bool built) => Orders.Mouths.IsMouth(cell, built);
    public int MouthCount() => Orders.Mouths.MouthCount();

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
