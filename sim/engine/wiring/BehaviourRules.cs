/*
 * Builds the objects that make units, camps and wildlife act, and joins them by passing each one
 * to the constructors of those that use it. The constructor runs in order of dependency: helpers
 * first, then the behaviour of each kind of unit, and last Turns, which receives those behaviours.
 * Objects needed only while wiring stay in locals, while those offered to other code become
 * properties. Where several rules take the same helper they get one instance, so whatever it holds
 * is common to them.
 */
using Kestrune.Sim.Behaviour.Camps;
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Behaviour.Raiders;
using Kestrune.Sim.Behaviour.Scouts;
using Kestrune.Sim.Behaviour.Soldiers;
using Kestrune.Sim.Behaviour.Wildlife;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;

namespace Kestrune.Sim.Engine.Wiring;

/// <summary>The chapter of the <see cref="Rulebook"/> for all that acts by itself.</summary>
internal sealed class BehaviourRules
{
    public BehaviourRules(Match match, SharedRules shared)
    {
        // The shared rules must be fully built before this constructor runs, since their members
        // are read here and handed on straight away.
        var (world, units, cells, camps) = (match.World, shared.Units, shared.Cells, shared.Camps);
        var (routes, movement, combat, gathering) = (shared.Routes, shared.Movement, shared.Combat, shared.Gathering);

        // The races' gifts
        Rage = new(match, shared.Buildings, units, shared.Garrisons, shared.Formations, combat);
        Necromancy = new(match, cells);
        Breeding = new(match, cells);
        Hedges = new(match, shared.Sites);
        Grove = new(match, shared.Buildings);
        // Made among the races' gifts but handed only to WorkerBehaviour below.
        var scavengers = new Scavengers(match, camps, routes, movement);

        // Workers
        Crops = new(world);
        // Crops has to be assigned before this line: a property read earlier would pass on its
        // default value and not the object. Farming gets the same Crops.
        FarmReports = new(world, shared.Farmers, Crops);
        // One Homeward serves Flight and the workers, soldiers and scouts alike, so a change to it
        // reaches all four.
        var homeward = new Homeward(match, shared.Shelter, units, routes, movement);
        var flight = new Flight(match, shared.Alarms, shared.Shelter, homeward, routes, movement, shared.Doorsteps);
        var farming = new Farming(world, shared.Farmers, Crops, gathering, shared.Walk);
        var construction = new Construction(world, units, shared.Walk, routes, movement, shared.Sites);
        var gatherChoice = new GatherChoice(match, shared.Resources, cells, shared.Walk, gathering);
        // WorkerBehaviour receives this WorkChoice and also the very Construction and Farming
        // inside it, so choosing work and doing it go through the same objects. GatherChoice
        // reaches the workers only by way of WorkChoice.
        WorkChoice = new(match, shared.Walk, construction, farming, gatherChoice);
        var workers = new WorkerBehaviour(
            match, units, movement, gathering, shared.Alarms, flight, homeward, scavengers,
            new Hauling(world, routes, gathering), farming, construction, WorkChoice);

        // Soldiers
        var leash = new Leash(world, combat);
        var targeting = new Targeting(match, units, shared.Defences, combat, leash);
        // Assault and GarrisonFire both take this one.
        var hostiles = new HostileStructures(world, shared.Defences, camps);
        var assault = new Assault(
            match, routes, movement, combat, shared.Formations, camps, shared.Reach, targeting, hostiles);
        var intruders = new Intruders(world, shared.Defences, shared.Reach);
        var watch = new Watch(match, routes, movement, units, cells, shared.Defences, intruders, leash);
        GarrisonDuty = new(match, shared.Buildings, shared.Garrisons, units, routes, movement, combat);
        GarrisonFire = new(match, units, hostiles);
        MarchCamps = new(world, units, routes, movement, combat);
        // Rage, GarrisonDuty and MarchCamps are read back from their properties, so their
        // assignments must stay above this line.
        var soldiers = new SoldierBehaviour(
            Rage, GarrisonDuty, MarchCamps, homeward, new Skirmish(world, cells, movement),
            targeting, assault, watch, movement, combat);

        // Scouts
        var evasion = new ScoutEvasion(world, routes, movement, combat);
        var exploration = new Exploration(match, new FrontierSearch(world), cells, routes, movement);
        // Scouts hold the soldiers' behaviour as well as their own helpers, which is why the
        // soldiers are built first.
        var scouts = new ScoutBehaviour(match, routes, movement, combat, homeward, soldiers, evasion, exploration);

        // Raiders
        var knowledge = new RaiderKnowledge(world);
        // Shared by Thieves, Retreat, RaiderBehaviour and, further down, CampGuards.
        var selfDefence = new SelfDefence(world, combat);
        var theft = new Theft(match, camps, shared.Alarms);
        var thieves = new Thieves(match, camps, routes, movement, combat, selfDefence, knowledge, theft);
        var targets = new RaidTargets(match, shared.Buildings, routes, knowledge);
        Retreat = new(match, camps, routes, combat, selfDefence);
        // RaidEnd and RaiderBehaviour are given the same Retreat, so it comes before both.
        RaidEnd = new(world, camps, Retreat);
        var raiders = new RaiderBehaviour(match, units, routes, combat, selfDefence, Retreat, thieves, targets);

        // Camps
        CampGrowth = new(match, camps, cells, units);
        CampReports = new(world, camps);
        // Takes the RaiderKnowledge that Thieves and RaidTargets also hold, so planning draws on
        // the same object as the raiders in the field.
        RaidPlanner = new(match, camps, cells, knowledge);
        Arrivals = new(match, camps, RaidPlanner);
        var chores = new CampChores(match, camps, shared.Sites, routes, movement);
        var foragers = new Foragers(match, camps, cells, movement, gathering, chores);
        var guards = new CampGuards(world, units, routes, movement, combat, selfDefence);

        // Wildlife
        var prowl = new Prowl(cells, routes, movement);
        // The same Prowl goes to the bears here and to the wolves on the next line.
        var bears = new Bears(world, units, shared.Buildings, combat, prowl);
        Dens = new(match, cells, new Wolves(match, combat, prowl), bears);

        // Must stay last, as it takes the finished behaviours. Dens is passed in too, though it is
        // also a property.
        Turns = new(match, workers, soldiers, scouts, raiders, foragers, guards, Dens);
    }

    /// <summary>
    /// With no setters, these references stay fixed once the constructor has ended.
    /// </summary>
    public Rage Rage { get; }
    public Necromancy Necromancy { get; }
    public Breeding Breeding { get; }
    public Hedges Hedges { get; }
    public Grove Grove { get; }
    public Crops Crops { get; }
    public FarmReports FarmReports { get; }
    public WorkChoice WorkChoice { get; }
    public GarrisonDuty GarrisonDuty { get; }
    public GarrisonFire GarrisonFire { get; }
    public MarchCamps MarchCamps { get; }
    public Retreat Retreat { get; }
    public RaidEnd RaidEnd { get; }
    public CampGrowth CampGrowth { get; }
    public CampReports CampReports { get; }
    public RaidPlanner RaidPlanner { get; }
    public RaidArrivals Arrivals { get; }
    public Dens Dens { get; }
    public UnitTurns Turns { get; }
}
