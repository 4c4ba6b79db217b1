/*
 * Describes each race as one static record and answers from those records what a race builds,
 * trains and counts as a soldier, and when it is awake. The records are created once, in textual
 * order, as the class is initialised, and callers share them. Questions that name a race first
 * pass through Of, then search that record's lists. Those about one building go on through
 * KindsAt, where the order of the kinds matters: place 0 is the main kind and place 1 the second.
 * Build and Training are separate lists, so a building in one need not be in the other.
 */
using System.Collections.Immutable;
using static Kestrune.Sim.Worlds.StructureKind;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Sim.Worlds;

/// <summary>The record of every race, and the questions the rules and the menus ask of it.</summary>
public static class RaceCatalog
{
    // Spelt out because System has a Range of its own.
    private const StructureKind Range = StructureKind.Range;

    /// <summary>
    /// Has to stay above NightTestInfo, whose initialiser copies this field and would otherwise
    /// read it before it is set. What changes here also reaches that copy, except for the four
    /// properties it overrides.
    /// </summary>
    public static readonly RaceInfo DwarvesInfo = new(
        Race.Dwarves, "Dwarves", Rhythm.Day, Playable: true, EnemyReady: false, Hearth, Worker, Scout,
        Soldiers: [Warrior, Crossbow],
        Build:
        [
            Defence(WoodWall, StoneWall, Gate, Tower, Watchtower),
            Housing(Home),
            Production(Barracks, Range, Storehouse, Bridge),
            Food(Farm, FishingPier),
        ],
        Training: [new(Home, [Worker, Scout]), new(Barracks, [Warrior]), new(Range, [Crossbow])],
        SpecialUnit: "Stonewarden", SpecialAbility: "Stoneblood", ArtKey: "dwarves");

    /// <summary>
    /// WarTent and ShootingPit train units but are in no build tab, so Trains is true for them
    /// while Builds is false. Brute is listed at two buildings, and Trainer gives Barracks because
    /// that entry comes first.
    /// </summary>
    public static readonly RaceInfo GoblinsInfo = new(
        Race.Goblins, "Goblins", Rhythm.Night, Playable: true, EnemyReady: true, Totem, Worker, Scout,
        Soldiers: [Warrior, Crossbow, Brute],
        Build:
        [
            Defence(WoodWall, StoneWall, Gate, Tower),
            Housing(Home),
            Production(Barracks, Range, Storehouse, WarDrum, Bridge),
            Food(Farm),
        ],
        Training:
        [
            new(Home, [Worker, Scout]),
            new(Barracks, [Warrior, Brute]),
            new(Range, [Crossbow]),
            new(WarTent, [Goblin, Brute]),
            new(ShootingPit, [GoblinArcher]),
        ],
        SpecialUnit: "Snare Trapper", SpecialAbility: "Blind Rage", ArtKey: "goblins");

    /// <summary>
    /// DrillYard and Butts take the places that Barracks and Range have for other races, so code
    /// that asks where a Warrior is trained has to go through Trainer.
    /// </summary>
    public static readonly RaceInfo HumansInfo = new(
        Race.Humans, "Humans", Rhythm.Day, Playable: true, EnemyReady: false, Manor, Worker, Scout,
        Soldiers: [Warrior, Crossbow, Knight],
        Build:
        [
            Defence(WoodWall, StoneWall, Gate, Tower, Watchtower),
            Housing(Home),
            Production(DrillYard, Butts, Stable, Storehouse, Market, Bridge),
            Food(Farm),
        ],
        Training:
        [
            new(Home, [Worker, Scout]),
            new(DrillYard, [Warrior]),
            new(Butts, [Crossbow]),
            new(Stable, [Knight]),
        ],
        SpecialUnit: "Knight", SpecialAbility: "Muster", ArtKey: "humans");

    /// <summary>
    /// HedgeSinger comes second at Barracks, which makes it the answer of SecondKind there, while
    /// Trains still gives Warrior.
    /// </summary>
    public static readonly RaceInfo ElvesInfo = new(
        Race.Elves, "Elves", Rhythm.Day, Playable: true, EnemyReady: false, HeartTree, Worker, Scout,
        Soldiers: [Warrior, Crossbow, HedgeSinger],
        Build:
        [
            Defence(WoodWall, Gate, Tower),
            Housing(Home),
            Production(Barracks, Range, Storehouse, Bridge),
            Food(Orchard, FishingPier),
        ],
        Training: [new(Home, [Worker, Scout]), new(Barracks, [Warrior, HedgeSinger]), new(Range, [Crossbow])],
        SpecialUnit: "Hedge Singer", SpecialAbility: "Forest Stride", ArtKey: "elves");

    /// <summary>
    /// Has no food tab, so Builds is false for every food building.
    /// </summary>
    public static readonly RaceInfo UndeadInfo = new(
        Race.Undead, "Undead", Rhythm.Night, Playable: true, EnemyReady: false, Barrow, Worker, Scout,
        Soldiers: [Warrior, Crossbow, Ghoul, Wraith],
        Build:
        [
            Defence(WoodWall, StoneWall, Gate, Tower),
            Housing(Home),
            Production(Ossuary, WraithSpire, BoneYard, Storehouse, Bridge),
        ],
        Training: [new(Home, [Worker, Scout]), new(Ossuary, [Warrior, Ghoul]), new(WraithSpire, [Crossbow, Wraith])],
        SpecialUnit: "Wraith", SpecialAbility: "Raise the Fallen", ArtKey: "undead");

    /// <summary>
    /// The defence tab holds no wall or gate, so Builds is false for those.
    /// </summary>
    public static readonly RaceInfo RatfolkInfo = new(
        Race.Ratfolk, "Ratfolk", Rhythm.Night, Playable: true, EnemyReady: false, Warren, Worker, Scout,
        Soldiers: [Warrior, Crossbow, BurrowMother],
        Build:
        [
            Defence(Tower, TunnelMouth),
            Housing(Home),
            Production(Barracks, Range, Storehouse, Bridge),
            Food(FungusCellar),
        ],
        Training: [new(Home, [Worker, Scout]), new(Barracks, [Warrior, BurrowMother]), new(Range, [Crossbow])],
        SpecialUnit: "Burrow Mother", SpecialAbility: "Tunnels", ArtKey: "ratfolk");

    /// <summary>The Dwarves on the night shift, for trying the clock; only a settings text can name them.</summary>
    public static readonly RaceInfo NightTestInfo =
        DwarvesInfo with { Race = Race.NightTest, Name = "Night test", Rhythm = Rhythm.Night, Playable = false };

    /// <summary>The races in the order of the new-game screen.</summary>
    public static readonly ImmutableArray<Race> Offered =
        [Race.Dwarves, Race.Humans, Race.Elves, Race.Undead, Race.Ratfolk, Race.Goblins];

    /// <summary>
    /// A value without an arm of its own gets the Dwarves' record instead of an exception, so a new
    /// race behaves as Dwarves until it is added here.
    /// </summary>
    public static RaceInfo Of(Race race) => race switch
    {
        Race.Goblins => GoblinsInfo,
        Race.Humans => HumansInfo,
        Race.Elves => ElvesInfo,
        Race.Undead => UndeadInfo,
        Race.Ratfolk => RatfolkInfo,
        Race.NightTest => NightTestInfo,
        _ => DwarvesInfo,
    };

    /// <summary>The main kind a race trains at a building, if any.</summary>
    public static bool Trains(Race race, StructureKind building, out UnitKind kind) =>
        TryKindAt(race, building, 0, out kind);

    /// <summary>The other kind a race trains at a building, if there are two.</summary>
    public static bool SecondKind(Race race, StructureKind building, out UnitKind kind) =>
        TryKindAt(race, building, 1, out kind);

    /// <summary>
    /// Looking at place 0 is enough, since an empty list has no first kind.
    /// </summary>
    public static bool TrainsAnyone(Race race, StructureKind building) => Trains(race, building, out _);

    /// <summary>
    /// Searches the building's whole list, so it would also find a third kind, which Trains and
    /// SecondKind cannot report.
    /// </summary>
    public static bool CanTrain(Race race, StructureKind building, UnitKind kind) =>
        KindsAt(race, building).Contains(kind);

    /// <summary>The first building at which a race trains a kind, or none.</summary>
    public static StructureKind Trainer(Race race, UnitKind kind) =>
        Array.Find(Of(race).Training, entry => entry.Kinds.Contains(kind)).Building;

    /// <summary>
    /// Looks through the tabs only. A race's hall is in none of them, so the Dwarves' Hearth gives
    /// false.
    /// </summary>
    public static bool Builds(Race race, StructureKind kind) =>
        Array.Exists(Of(race).Build, category => category.Items.Contains(kind));

    /// <summary>
    /// Goes by the Soldiers list, not by training: Goblins train Goblin at WarTent, yet it is no
    /// soldier here.
    /// </summary>
    public static bool IsSoldier(Race race, UnitKind kind) => Of(race).Soldiers.Contains(kind);

    /// <summary>
    /// False for both rhythms once the phase is Won or Lost, because only Day and Night are
    /// compared.
    /// </summary>
    public static bool Awake(Race race, Phase phase) =>
        phase == (Of(race).Rhythm == Rhythm.Day ? Phase.Day : Phase.Night);

    /// <summary>The record of a race that has a name but nothing to build or train yet.</summary>
    public static RaceInfo Planned(
        Race race, string name, Rhythm rhythm, string specialUnit, string specialAbility, string artKey) =>
        new(race, name, rhythm, Playable: false, EnemyReady: false, Hall: None, Worker, Scout,
            Soldiers: [], Build: [], Training: [], specialUnit, specialAbility, artKey);

    /// <summary>
    /// For Goblins at Barracks, place 1 gives Brute and true. For Dwarves the list there has one
    /// kind, so place 1 gives false.
    /// </summary>
    private static bool TryKindAt(Race race, StructureKind building, int place, out UnitKind kind)
    {
        var kinds = KindsAt(race, building);
        // Goblin only fills the out parameter when the place is past the end, so callers must
        // check the result before using the kind.
        kind = place < kinds.Length ? kinds[place] : Goblin;
        return place < kinds.Length;
    }

    /// <summary>
    /// Hands out the record's own array, not a copy, so callers must only read it.
    /// </summary>
    private static UnitKind[] KindsAt(Race race, StructureKind building)
    {
        foreach (var entry in Of(race).Training)
        {
            // The first entry for a building wins, so all its kinds belong in one entry.
            if (entry.Building == building) return entry.Kinds;
        }
        // Empty rather than null, which lets callers use Length and Contains unchecked.
        return [];
    }

    /// <summary>
    /// These helpers keep each tab's name the same for every race, and the order of the arguments
    /// becomes the menu order.
    /// </summary>
    private static BuildCategory Defence(params StructureKind[] items) => new("Defence", items);
    private static BuildCategory Housing(params StructureKind[] items) => new("Housing", items);
    private static BuildCategory Production(params StructureKind[] items) => new("Production", items);
    private static BuildCategory Food(params StructureKind[] items) => new("Food", items);
}
