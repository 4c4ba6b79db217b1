/*
 * Builds the sentences about training from the current state of the world, and changes nothing.
 * The static hints need only a race and a kind, while the other lines read a building or walk all
 * anchors. Where there is nothing to tell, the answer is an empty string rather than null. Counts
 * of like things go through Tally, and times through FirstReady.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>What the player reads about training: hints, a building's queue, and the dawn card's two lists.</summary>
internal sealed class TrainingTexts(Match match, Buildings buildings, TrainingQueues queues)
{
    private readonly World _world = match.World;

    /// <summary>A kind's common name, which is the Dwarves' word for it.</summary>
    public static string KindName(UnitKind kind) => RaceWords.Unit(Race.Dwarves, kind);

    public static string TrainerHint(UnitKind kind, Race race) =>
        $"Build {ATrainer(race, kind)} to train {RaceWords.Units(race, kind)}.";

    public static string HearthHintFor(Race race)
    {
        string home = RaceWords.TrainerName(race, UnitKind.Worker);
        // "Barracks" serves as its own plural, so it takes no s.
        string homes = home == "barracks" ? home : home + "s";
        return $"Build {homes} for {RaceWords.Units(race, UnitKind.Worker)}, "
            + $"{ATrainer(race, UnitKind.Warrior)} for {RaceWords.Units(race, UnitKind.Warrior)}, "
            + $"{ATrainer(race, UnitKind.Crossbow)} for {RaceWords.Units(race, UnitKind.Crossbow)}.";
    }

    /// <summary>
    /// Drill holds the timer at 0 while a finished recruit finds no open cell outside, so a queue
    /// with timer 0 is a blocked one. The unfinished building is asked about first, as its timer
    /// says nothing about room.
    /// </summary>
    public string QueueBlockedReason(Tile cell) => !_world.InBounds(cell) ? "" : _world.StructureAt(cell) switch
    {
        { Queue: > 0, Built: false } => "Waiting: the building is not finished",
        { Queue: > 0, Timer: 0 } => $"Waiting: no room beside the {match.SiteNameAt(cell)}",
        _ => "",
    };

    public string TrainInfo(Tile cell)
    {
        // A cell out of bounds is read as a default structure, so the test below answers for it
        // too.
        var building = _world.InBounds(cell) ? _world.StructureAt(cell) : default;
        var race = match.RaceOf(building.Owner);
        if (!building.Built || !RaceCatalog.Trains(race, building.Kind, out var kind)) return "";

        string beds = building.Kind == StructureKind.Home ? Beds(_world.AnchorOf(cell), building.Queue) : "";
        string queue = building.Queue > 0
            ? $"training {building.Queue}, {FirstReady(building.Timer)}"
            : "nobody in training";
        return $"{RaceWords.Building(race, building.Kind)}: trains {RaceWords.Units(race, kind)}{beds}, {queue}";
    }

    public string PlannedLine()
    {
        List<StructureKind> sites = [];
        foreach (var anchor in _world.Anchors)
        {
            if (_world.StructureAt(anchor).IsOurSite) sites.Add(_world.StructureAt(anchor).Kind);
        }

        return sites.Count == 0 ? "" : $"Planned: {Tally(sites, match.SiteName)}.";
    }

    public string TrainingLine()
    {
        var recruits = queues.AllQueued();
        // With no positive time to the next recruit, the line leaves the time out and still lists
        // who is in training.
        string soonest = _world.NextRecruitTicks() is > 0 and var ticks ? $"; {FirstReady(ticks)}" : "";
        return recruits.Count == 0 ? "" : $"In training: {Tally(recruits, KindName)}{soonest}.";
    }

    /// <summary>
    /// Queued recruits take beds from the free count. If a home slept 4, with 1 occupant and 2
    /// queued, 3 beds would be empty: 1 is shown free and 2 held.
    /// </summary>
    private string Beds(Tile home, int queued)
    {
        int empty = Balance.Capacity(StructureKind.Home) - buildings.Occupants(home);
        string free = (empty - queued) switch
        {
            <= 0 => ", no bed free",
            1 => ", 1 bed free",
            var beds => $", {beds} beds free",
        };
        // The switch binds tighter than the plus, so it works on the smaller number alone and its
        // text is joined to the free count. The minimum keeps a long queue from claiming more beds
        // than are empty.
        return free + Math.Min(queued, empty) switch
        {
            <= 0 => "",
            1 => $", 1 bed held for {RaceWords.A(match.Word(UnitKind.Worker))} in training",
            var beds => $", {beds} beds held for {RaceWords.Units(match.PlayerRace, UnitKind.Worker)} in training",
        };
    }

    private static string ATrainer(Race race, UnitKind kind) => RaceWords.A(RaceWords.TrainerName(race, kind));

    /// <summary>
    /// Whole seconds are rounded down and one is added, so a recruit about to finish never shows 0
    /// s. At 20 ticks per second, 19 ticks would read 1 s and 20 would read 2 s.
    /// </summary>
    private static string FirstReady(int ticks) => $"first ready in {ticks / Balance.TicksPerSecond + 1} s";

    /// <summary>"home x2, tower": each kind once, in the order first met.</summary>
    private static string Tally<TKind>(List<TKind> kinds, Func<TKind, string> name) => string.Join(
        ", ",
        kinds.GroupBy(kind => kind, (kind, all) => all.Count() is > 1 and var n ? $"{name(kind)} x{n}" : name(kind)));
}
