/*
 * Builds the text of the orders list from commands and the present state of the world. Describe
 * picks a sentence by the command's kind and fills it through Units, Cell, Structure and Prey,
 * while DescribeLink first has OrderPreview.Link turn a chain link into an order for that one
 * unit. Arrival gives a separate suffix. Nothing is stored, so the same command can read
 * differently once the world changes.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>Writes the lines of the orders list, in the words of the player's race.</summary>
public static class OrderText
{
    public static string Describe(Command command, World world, Race race)
    {
        string units = Units(command.Units ?? [], world, race);
        string cell = Cell(command.Target);
        // StructureAt is asked only about cells inside the map; a default value stands in for
        // others.
        var there = world.InBounds(command.Target) ? world.StructureAt(command.Target) : default;

        // Gate orders are worded from the gate's present state, so an open one reads "Close".
        // Unchain counts links from 0, so Index 0 shows as link 1, whereas a group's Index is
        // shown unchanged.
        return command.Kind switch
        {
            CommandKind.Move => $"Move {units} to {cell}",
            CommandKind.Gather => $"{units} work {cell}",
            CommandKind.Build => $"Build {Structure(command.Structure, race)} at {cell}",
            CommandKind.Demolish => $"Remove {(there.Exists ? Structure(there.Kind, race) : "structure")} at {cell}",
            CommandKind.ToggleGate => $"{(there.GateOpen ? "Close" : "Open")} gate at {cell}",
            CommandKind.Recruit => $"Recruit {RaceWords.Unit(race, command.Unit)}",
            CommandKind.Attack => $"{units} attack {Prey(world.UnitById(command.TargetUnit))}",
            CommandKind.Stop => $"Stop {units}",
            CommandKind.Release => $"Release {units} from post",
            CommandKind.AttackTile => $"{units} march on the {(there.Wild ? "den" : "camp")} at {cell}",
            CommandKind.Unchain => $"Drop link {command.Index + 1} from {units}",
            CommandKind.SetGroupPost => $"Group {command.Index} posts at {cell}",
            CommandKind.Explore => $"{units} explore",
            CommandKind.Regroup =>
                $"Regroup {units} at {(command.Index == Command.RegroupNoSpot ? "their post" : cell)}",
            CommandKind.Tunnel => $"Tunnel {units} to the mouth at {cell}",
            _ => command.Kind.ToString(),
        };
    }

    public static string DescribeLink(Unit? unit, int index, World world, Race race) =>
        unit is not null && OrderPreview.Link(unit, index) is { } link ? $"then {Describe(link, world, race)}" : "";

    /// <summary>The note for a march that will not end today; otherwise empty.</summary>
    public static string Arrival(Command command, Simulation sim)
    {
        if (command.Chained) return "";
        int day = sim.ArrivalDay(command);
        // WaveIndex counts from 0, so at 2 today is day 3: an arrival on day 3 gives no note, one
        // on day 4 does.
        return day > sim.World.WaveIndex + 1 ? $"  (arrives day {day})" : "";
    }

    public static string Structure(StructureKind kind, Race race) => kind switch
    {
        StructureKind.Camp => "raider camp",
        StructureKind.CampPlot => Simulation.CampBuildingName(kind),
        StructureKind.WarTent or StructureKind.ShootingPit or StructureKind.LootPile =>
            $"goblin {Simulation.CampBuildingName(kind)}",
        _ => RaceWords.Building(race, kind),
    };

    public static string Cell(Tile cell) => $"{cell.X},{cell.Y}";

    /// <summary>Counts units by the narrowest word that fits them all: "2 scouts", "5 soldiers", "7 dwarves".</summary>
    public static string Units(IReadOnlyList<int> ids, World world, Race race)
    {
        List<UnitKind> kinds = [.. world.Listed(ids).Select(unit => unit.Kind)];
        // This must precede the next test: on an empty list TrueForAll is true, and kinds[0] would
        // then throw.
        if (kinds.Count == 0) return "nobody";
        // Three workers stop here under their own name; three workers with two scouts go on to
        // PeopleCount as 5; a mix without workers becomes "soldiers" or "fighters".
        if (kinds.TrueForAll(kind => kind == kinds[0])) return RaceWords.Count(race, kinds[0], kinds.Count);
        if (kinds.Contains(UnitKind.Worker)) return RaceWords.PeopleCount(race, kinds.Count);
        return $"{kinds.Count} {(race == Race.Goblins ? "fighters" : "soldiers")}";
    }

    /// <summary>
    /// Names the target in the words of its own race, not the player's.
    /// </summary>
    private static string Prey(Unit? target) => target is null
        ? "a target that is gone"
        : $"the {RaceWords.Unit(target.Race, target.Kind)} at {Cell(target.TileOf)}";
}
