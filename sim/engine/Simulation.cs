/*
 * Puts the whole match behind one class: it owns the Match, which holds the state, and the
 * Rulebook, which holds the rules that act on it. Step moves both forward one tick in a fixed
 * order: orders, clock, world, units, clean-up and verdict. ApplyNow takes the commands that need
 * no tick. Nearly all the rest hands a question on to the rule that knows the answer, so behaviour
 * is changed in those classes and not here. Events and Hits belong to the latest Step and must be
 * read before the next.
 */
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Behaviour.Soldiers;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Building;
using Kestrune.Sim.Engine.Clock;
using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Training;
using Kestrune.Sim.Engine.Wiring;
using Kestrune.Sim.MapGeneration;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine;

/// <summary>
/// The rules of one match, and the only way in to them. The same seed, settings and calls to <see cref="Step"/>
/// and <see cref="ApplyNow"/> always give the same match; every other member only reads.
/// </summary>
public sealed class Simulation
{
    /// <summary>
    /// These constants take their value from the classes whose rules use them, so a text is changed
    /// there. Being constants, they are copied into any assembly that uses them, which must be
    /// rebuilt to pick up a change.
    /// </summary>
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
    public const string TooFewLine = Assault.TooFewLine;
    public const string TunnelNoMouth = Tunnels.NoMouth;
    public const string TunnelOneMouth = Tunnels.OneMouth;

    private readonly Match _match;
    /// <summary>
    /// Built on _match and given the same instance, so rules and queries look at one state.
    /// </summary>
    private readonly Rulebook _rules;

    /// <summary>
    /// Leaving out turnRule means that orders are taken only in the planning stop.
    /// </summary>
    public Simulation(uint seed, GameSettings? settings = null) : this(seed, turnRule: true, settings) { }

    /// <summary>
    /// Arguments are evaluated from left to right, so null settings are replaced by the default
    /// before MapGen.Generate reads them. Swapping the two would pass it null.
    /// </summary>
    public Simulation(uint seed, bool turnRule, GameSettings? settings = null)
        : this(seed, turnRule, settings ??= GameSettings.Default, MapGen.Generate(seed, settings)) { }

    /// <summary>Plays on a world made by hand.</summary>
    internal Simulation(uint seed, bool turnRule, GameSettings settings, World world)
    {
        // The order is fixed: the rules need the match, and the clock that begins it belongs to
        // the rules.
        _match = new Match(seed, turnRule, settings, world);
        _rules = new Rulebook(_match);
        _rules.Clock.BeginMatch();
    }

    /// <summary>How the match stands for one side.</summary>
    public enum Outcome : byte { Playing, Won, Lost }

    // The match

    public World World => _match.World;
    public GameSettings Settings => _match.Settings;
    /// <summary>The match's only source of chance; nothing outside the rules may draw from it.</summary>
    internal Rng Rng => _match.Rng;
    public Pathfinder Paths => _match.Paths;

    /// <summary>Orders are taken in the planning stop only, rather than all day.</summary>
    public bool TurnRule => _match.TurnRule;

    /// <summary>
    /// The number comes straight from the setting WinNight.
    /// </summary>
    public int WinAfterWaves => Settings.WinNight;
    public bool BurnCampsWins => Settings.BurnCampsWins;

    /// <summary>The match is won or lost.</summary>
    public bool IsOver => _match.IsOver;

    private SharedRules Shared => _rules.Shared;
    private OrderRules Orders => _rules.Orders;
    private BehaviourRules Behaviours => _rules.Behaviours;

    // What the last call had to report

    public StateList<string> Events => _match.Events;
    /// <summary>
    /// Emptied at the start of each Step, as Events is, so a caller that runs several steps in a
    /// row must collect them after each one.
    /// </summary>
    public StateList<Hit> Hits => _match.Hits;

    /// <summary>The ids of the latest raiders to leave the map alive.</summary>
    public StateList<int> Departed => _match.Departed;

    /// <summary>What the last dawn had to say of its night; empty on the first day.</summary>
    public string NightReport => _rules.Clock.NightReport;

    /// <summary>Advances the match by one tick.</summary>
    public void Step(List<Command>? commands = null)
    {
        // The lists are cleared before the test for a finished match, so stepping on after the end
        // does not report the last hits again.
        Events.Clear();
        Hits.Clear();
        // Once the match is over, commands are dropped and the tick count stands still.
        if (_match.IsOver) return;

        // Orders are applied before the tick count rises, so they take effect under the old
        // number, and the units act on them in this same step.
        Orders.Intake.Apply(commands);
        World.Tick++;
        // Defences, crowding and concealment are worked out before anything acts, so the units
        // decide on this tick's values.
        Shared.Defences.Refresh();
        _rules.Conditions.RefreshCrowd();
        _rules.Conditions.RefreshConcealment();
        _rules.Clock.TickPhase();
        // The world goes before the units, so food that grows in this tick can be cut in it, and
        // alarms are up to date when a fleeing worker listens for them.
        TickWorld();
        Behaviours.Turns.TickUnits();
        // Queued orders are looked at after the units have acted, and so by the state in which
        // each one ended its turn.
        Orders.Chains.PopChains();
        Behaviours.GarrisonFire.TickGarrisons();
        _rules.Jostling.Unstack();
        // The dead stay in the unit list until all have acted, which is why code that runs earlier
        // in the tick checks Alive. The verdict comes after both removals and judges what is left.
        _rules.Cleanup.RemoveTheDead();
        _rules.Cleanup.RemoveRuins();
        _rules.Verdict.CheckLastSideStanding();
        // Sight is renewed only on multiples of VisionEvery: if that were 5, on ticks 5, 10 and so
        // on, and it would lag by up to 4 ticks in between.
        if (World.Tick % Balance.VisionEvery == 0) World.Vision.Refresh();
    }

    /// <summary>What happens by itself, before the units act.</summary>
    private void TickWorld()
    {
        // Farms and stock come first in the world's tick. FoodForecast.HarvestByDusk counts on
        // growth coming before the farmer's work, and would drift from the match if this moved
        // behind the units.
        Behaviours.Crops.TickStock();
        Behaviours.Crops.TickFarms();
        Shared.Carcasses.TickCarcasses();
        Orders.Drill.TickRecruiting();
        Shared.Alarms.TickAlarms();
        _rules.Clearance.ClearSites();
        _rules.Clearance.TickStranded();
        Behaviours.GarrisonDuty.ResolveWaits();
        _rules.Conditions.ApplySunlight();
        Behaviours.Rage.TickRage();
        Behaviours.Hedges.TickHedges();
        Orders.Tunnels.TickTunnels();
    }

    // Orders

    /// <summary>Applies a plan, a recruit or a setting without waiting for a tick. True when it took effect.</summary>
    public bool ApplyNow(Command command) => Orders.Intake.ApplyNow(command);

    public static bool AppliesAtOnce(CommandKind kind) => OrderIntake.AppliesAtOnce(kind);
    public static void SortStreams(List<Command> commands) => CommandStreams.Sort(commands);
    public static List<Command> MergeStreams(params List<Command>?[] streams) => CommandStreams.Merge(streams);
    public bool InPlanning => Orders.Gate.InPlanning;
    public bool AcceptsOrders => Orders.Gate.AcceptsOrders;
    /// <summary>
    /// Null follows the same habit as the building refusals, where a text is the reason and null is
    /// no objection.
    /// </summary>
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

    /// <summary>
    /// The test for hidden cells is wrapped in a Survey made anew for each call, so the rule looks
    /// at the world through it and not directly.
    /// </summary>
    public string? BridgeRefusal(Tile cell, List<Tile>? span, Func<Tile, bool>? hidden) =>
        Orders.Bridges.Refusal(cell, span, new Survey(World, hidden));

    /// <summary>
    /// A null refusal means yes. Because the answer is drawn from the refusal itself, the two
    /// cannot disagree.
    /// </summary>
    public bool CanBuildAsSeen(Tile cell, StructureKind kind, bool rotated, Func<Tile, bool>? hidden) =>
        BuildRefusalAsSeen(cell, kind, rotated, hidden) is null;

    public void BuildCost(Tile cell, StructureKind kind, out int wood, out int stone) =>
        (wood, stone) = Orders.Planning.BuildCost(cell, kind);

    /// <summary>
    /// Without a test for hidden cells the answer rests on the map as it is, so it can give away a
    /// building that the player has not seen. Use CanBuildAsSeen for what the player is shown.
    /// </summary>
    public bool CanBuild(Tile cell, StructureKind kind, bool rotated = false) =>
        CanBuildAsSeen(cell, kind, rotated, hidden: null);

    public List<Tile> UpgradeRun(Tile start) => Orders.Walls.UpgradeRun(start);
    public static bool Replaces(in Structure existing, StructureKind kind) => Walls.Replaces(existing, kind);
    public static bool Upgrades(StructureKind from, StructureKind to) => Walls.Upgrades(from, to);
    public static bool IsUpgrade(in Structure structure) => Walls.IsUpgrade(structure);
    public string PlannedLine() => Orders.TrainingTexts.PlannedLine();

    // Training

    public List<UnitKind> QueueKinds(Tile cell) => Orders.Queues.QueueKinds(cell);
    public UnitKind? FirstQueued(Tile cell) => Orders.Queues.FirstQueued(cell);
    public string QueueBlockedReason(Tile cell) => Orders.TrainingTexts.QueueBlockedReason(cell);
    public string TrainInfo(Tile cell) => Orders.TrainingTexts.TrainInfo(cell);
    public string TrainingLine() => Orders.TrainingTexts.TrainingLine();
    public static string TrainerHint(UnitKind kind, Race race) => TrainingTexts.TrainerHint(kind, race);
    public static string HearthHintFor(Race race) => TrainingTexts.HearthHintFor(race);
    public static string HallHint(Race race) => HearthHintFor(race);
    /// <summary>
    /// Fixed to the dwarves whatever race is being played; HearthHintFor takes the race.
    /// </summary>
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
    /// <summary>
    /// Null when no side is played from this machine. The sides are searched on each call, so a
    /// change of controller shows at once.
    /// </summary>
    public Side? LocalSide => Array.Find(_match.Sides, side => side.Controller == Controller.LocalPlayer);
    /// <summary>
    /// Without a local side the dwarves stand in, so callers need not deal with null.
    /// </summary>
    public Race LocalRace => LocalSide?.Race ?? Race.Dwarves;
    public Side? SideOf(Team team) => _match.SideOf(team);
    /// <summary>
    /// An id is the index into Sides. With 2 sides, 0 and 1 give a side, while -1 and 2 give null
    /// instead of an exception.
    /// </summary>
    public Side? SideById(int id) => id >= 0 && id < Sides.Count ? Sides[id] : null;
    public Race RaceOf(Team team) => _match.RaceOf(team);
    public bool Awake(Team team) => _match.Awake(team);
    /// <summary>
    /// Counts through all units on each call, and leaves out the dead that have not been removed
    /// yet.
    /// </summary>
    public int PopulationOf(Team team) => World.Units.Count(unit => unit.Team == team && unit.Alive);
    public bool Defeated(Side? side) => _rules.Verdict.Defeated(side);
    public Side? LastStanding() => _rules.Verdict.LastStanding();
    public Outcome OutcomeOf(Side? side) => _rules.Verdict.OutcomeOf(side);

    // Units

    public static string UnitName(UnitKind kind, Race race) => RaceWords.Unit(race, kind);
    public static bool CanStrike(Unit attacker, Unit target) => attacker.CanStrike(target);
    public static bool Climbs(Unit unit) => unit.Climbs;
    public bool IsFormed(Unit unit) => Shared.Formations.IsFormed(unit);
    public bool AtWork(Unit unit) => Behaviours.WorkChoice.AtWork(unit);
    /// <summary>
    /// It also demands daylight and a worker without orders or load, so an idle worker at night
    /// gives false.
    /// </summary>
    public bool NoWorkInReach(Unit unit) => Behaviours.WorkChoice.NoWorkInReach(unit);

    // Buildings

    public static Team OwnerTeam(in Structure structure) => structure.Owner;
    public static bool IsEnemyStructure(in Structure structure) => structure.IsEnemy;
    public int DefenceRadius => Shared.Defences.Radius;
    public int Occupants(Tile building) => Shared.Buildings.Occupants(building);
    public int Inside(Tile building) => Shared.Garrisons.Inside(building);
    public string GarrisonInfo(Tile building) => Shared.Garrisons.GarrisonInfo(building);

    public bool FindOpenNear(Tile cell, int maxRadius, out Tile found) =>
        Shared.Cells.FindOpenNear(cell, maxRadius, out found);

    // Farms

    public Unit? FarmerOf(Tile farm) => Shared.Farmers.FarmerOf(farm);
    public FarmTask FarmTaskOf(Unit unit) => Behaviours.FarmReports.FarmTaskOf(unit);
    public string FarmInfo(Tile farm) => Behaviours.FarmReports.FarmInfo(farm);
    public static int FarmStage(in Structure farm) => FarmReports.FarmStage(farm);
    public static int OrchardDaysLeft(in Structure orchard) => Larder.OrchardDaysLeft(orchard);

    // Raiders and wildlife

    public static string CampBuildingName(StructureKind kind) => CampLedger.CampBuildingName(kind);
    public int LiveCamps() => Shared.Camps.LiveCamps();
    public string CampInfo(Tile cell) => Behaviours.CampReports.CampInfo(cell);
    public string WavePreview() => Behaviours.RaidPlanner.WavePreview();
    public string DenInfo(Tile den) => Behaviours.Dens.DenInfo(den);
}
