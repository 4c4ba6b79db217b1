/*
 * Creates the services that the orders, behaviours and upkeep rules have in common, one instance
 * of each per match. The constructor reads the world, actor, player's race and paths from the
 * match at once, so those must be ready beforehand. Plain queries come first, then the searches
 * and gathering built on them, and combat last, since it draws on the most.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;

namespace Kestrune.Sim.Engine.Wiring;

/// <summary>The first chapter of the <see cref="Rulebook"/>: the services that every other rule stands on.</summary>
internal sealed class SharedRules
{
    public SharedRules(Match match)
    {
        var world = match.World;

        // Shared services
        Units = new(world, match.Actor);
        // Cells, sites, shelter and the resource search all take Units, so it must stay ahead of
        // them.
        Cells = new(world, Units);
        Buildings = new(world);
        Pockets = new(world, match.PlayerRace);
        Sites = new(world, Units, Pockets);
        Walk = new(world);
        Routes = new(match.Paths);
        Movement = new(world);
        Camps = new(world);
        Carcasses = new(world);
        Farmers = new(world);
        Defences = new(world);
        Formations = new(world);
        // The routes and the short ways are both made from the paths of the same match.
        Reach = new(world, Routes, new ShortWays(world, match.Paths));
        Doorsteps = new(world, Cells, Routes);
        Garrisons = new(match, Buildings, Cells, Formations);
        Shelter = new(world, Buildings, Units);
        Resources = new(world, Cells, Units, Walk);
        Gathering = new(world, Routes, Movement, Resources, Carcasses, Camps);

        // Combat
        Alarms = new(match, Shelter, new HelpCalls(match, Reach));
        Combat = new(match, Routes, Movement, new Strikes(match, Formations, Alarms, Garrisons), Defences, Reach);
    }

    public UnitQueries Units { get; }
    public CellQueries Cells { get; }
    public Buildings Buildings { get; }
    public Pockets Pockets { get; }
    public Sites Sites { get; }
    public WalkMap Walk { get; }
    public Routes Routes { get; }
    public Movement Movement { get; }
    public CampLedger Camps { get; }
    public Carcasses Carcasses { get; }
    public Farmers Farmers { get; }
    public DefendedArea Defences { get; }
    public FormationRoster Formations { get; }
    public TargetReach Reach { get; }
    public Doorsteps Doorsteps { get; }
    public Garrisons Garrisons { get; }
    public Shelter Shelter { get; }
    public ResourceSearch Resources { get; }
    public Gathering Gathering { get; }
    public Alarms Alarms { get; }
    public Combat Combat { get; }
}
