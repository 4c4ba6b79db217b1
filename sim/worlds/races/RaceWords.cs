namespace Kestrune.Sim.Worlds;

/// <summary>The nouns of every sentence the game writes: a Human reads "cottage" where a Dwarf reads "home".</summary>
public static class RaceWords
{
    public static string Unit(Race race, UnitKind kind) => Vocabulary.Of(race).Unit(kind).One;
    public static string Units(Race race, UnitKind kind) => Vocabulary.Of(race).Unit(kind).Many;
    public static string Count(Race race, UnitKind kind, int n) => Vocabulary.Of(race).Unit(kind).Counted(n);

    public static string Person(Race race) => Vocabulary.Of(race).People.One;
    public static string People(Race race) => Vocabulary.Of(race).People.Many;
    public static string PeopleCount(Race race, int n) => Vocabulary.Of(race).People.Counted(n);

    public static string Building(Race race, StructureKind kind) => Vocabulary.Of(race).Building(kind);
    public static string ABuilding(Race race, StructureKind kind) => A(Building(race, kind));
    public static string TrainerName(Race race, UnitKind kind) => Building(race, RaceCatalog.Trainer(race, kind));

    /// <summary>A noun with its indefinite article; archery butts are plural and take none.</summary>
    public static string A(string noun) => noun switch
    {
        "butts" => noun,
        ['a' or 'e' or 'i' or 'o' or 'u', ..] => "an " + noun,
        _ => "a " + noun,
    };

    /// <summary>A text with its first letter in upper case.</summary>
    public static string Cap(string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
