/*
 * Chooses units for a building's card and words its recruit and rally buttons. The methods keep no
 * state: they read the world or their arguments and return an id, a list, a kind or a text,
 * leaving the order itself to the caller. RallyTapKind yields Building only for an existing
 * structure of the Dwarves team that is no hall and can garrison or shelter someone, and Point for
 * all else.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>Whom the buttons of a building's card act on, and what they say.</summary>
public static class CardActions
{
    /// <summary>
    /// Returned by PickFarmer when no worker qualifies, so callers must check for it before using
    /// the id.
    /// </summary>
    public const int Nobody = -1;

    /// <summary>The first preferred worker not yet at the farm, or else the nearest free one.</summary>
    public static int PickFarmer(World world, Tile farm, IReadOnlyList<int> preferred)
    {
        // A preferred worker may be taken from another farm; only one already at this farm is
        // passed over.
        var chosen = world.OurWorkers(preferred).FirstOrDefault(unit => !Farms(unit, farm));
        // False sorts before true, so a worker without an ordered job or hold orders at distance 9
        // beats one with either at distance 2. Distance comes next, and the lower id settles ties,
        // which keeps the choice repeatable.
        chosen ??= world.Units.Where(IsFreeToFarm)
            .MinBy(unit => (unit.JobOrdered || unit.HoldOrders, world.Distance(unit.TileOf, farm), unit.Id));
        return chosen?.Id ?? Nobody;
    }

    /// <summary>Those of the units that may go into a structure. Scouts never do.</summary>
    public static List<int> Enterers(World world, Structure structure, IReadOnlyList<int> ids) =>
        world.Ours(ids).Where(unit => unit.Kind != UnitKind.Scout && Admits(structure, unit)).Ids();

    public static string RecruitsLabel(int slot) => "Send recruits to: " + (slot > 0 ? $"group {slot}" : "none");

    public static string RecruitsExplainedFor(Race race) =>
        $"Send recruits to: every {(race == Race.Dwarves ? "dwarf" : "recruit")} this building trains joins that "
        + "group and takes its settings. Tap again for the next group.";

    /// <summary>
    /// The armed case stands first, so it hides whatever rally is set. The structure in "into" is
    /// read only for a Building rally.
    /// </summary>
    public static string RallyLabel(Race race, RallyKind kind, StructureKind into, bool armed) => kind switch
    {
        _ when armed => "Rally: tap the map",
        RallyKind.Building => $"Rally: into {OrderText.Structure(into, race)}",
        RallyKind.Point => "Rally: a point",
        _ => "Rally: none",
    };

    public static string RallyLine(Race race, RallyKind kind, StructureKind into, int joinGroup)
    {
        // The group sentence follows a Point or Building rally only; without a rally the whole
        // line is empty, even if joinGroup is 2.
        string group = joinGroup > 0 ? $" They join group {joinGroup} but go to the rally first." : "";
        return kind switch
        {
            RallyKind.Point => "Recruits walk to the flag." + group,
            RallyKind.Building => $"Recruits go into the {OrderText.Structure(into, race)}.{group}",
            _ => "",
        };
    }

    /// <summary>Whether a rally set on a structure sends recruits into it or only up to it.</summary>
    public static RallyKind RallyTapKind(in Structure structure) =>
        structure is { Exists: true, Owner: Team.Dwarves, Kind: var kind }
        && !Balance.IsHall(kind)
        && (Balance.GarrisonCapacity(kind) > 0 || Balance.ShelterCapacity(kind) > 0)
            ? RallyKind.Building
            : RallyKind.Point;

    private static bool Farms(Unit unit, Tile farm) => unit.HasFarm && unit.FarmTile == farm;

    /// <summary>
    /// Unlike a preferred worker, one found this way must have no farm at all and be neither
    /// building nor inside a structure.
    /// </summary>
    private static bool IsFreeToFarm(Unit unit) =>
        unit is { Alive: true, IsOurs: true, IsWorker: true, HasFarm: false }
        && unit.State is not (UnitState.Building or UnitState.Sheltered or UnitState.Garrisoned);

    /// <summary>
    /// Asks about this unit alone, as one worker or one soldier, so a mixed selection is sorted
    /// unit by unit.
    /// </summary>
    private static bool Admits(in Structure structure, Unit unit) =>
        OrderVerbs.Enterable(structure, workers: unit.IsWorker ? 1 : 0, soldiers: unit.IsWorker ? 0 : 1);
}
