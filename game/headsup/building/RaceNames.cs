using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Building;

/// <summary>What the interface calls things, in the words of the race being played.</summary>
public static class RaceNames
{
    /// <summary>A structure's name as a heading: "Granary".</summary>
    public static string Building(Race race, StructureKind kind) => RaceWords.Cap(Noun(race, kind));

    /// <summary>A structure's name within a sentence: "granary".</summary>
    public static string Noun(Race race, StructureKind kind) => kind switch
    {
        StructureKind.Camp => "raider camp",
        StructureKind.WarTent => "war tent",
        StructureKind.ShootingPit => "shooting pit",
        StructureKind.LootPile => "loot pile",
        StructureKind.CampPlot => "goblin plot",
        _ => RaceWords.Building(race, kind),
    };

    /// <summary>"1 granary", "2 granaries", "2 barracks".</summary>
    public static string Buildings(Race race, StructureKind kind, int count) => Noun(race, kind) switch
    {
        var noun when count < 2 || noun.EndsWith('s') => $"{count} {noun}",
        [.. var stem, 'y'] => $"{count} {stem}ies",
        var noun => $"{count} {noun}s",
    };

    /// <summary>A kind of unit as a heading: "Men at arms".</summary>
    public static string Plural(Race race, UnitKind kind) => RaceWords.Cap(RaceWords.Units(race, kind));

    /// <summary>One of the race's people, with the article: "an elf".</summary>
    public static string Person(Race race) => RaceWords.A(RaceWords.Person(race));

    /// <summary>The store shown after wood and stone.</summary>
    public static string ThirdStore(Race race) => race == Race.Undead ? "Bodies" : "Food";

    public static string Word(Resource resource) => resource switch
    {
        Resource.Wood => "wood",
        Resource.Stone => "stone",
        _ => "food",
    };
}
