/*
 * Finds the noun for a race's people, units and buildings. Of picks one of the static tables, and
 * Unit or Building then looks a kind up in that table, next in Common, and last builds a word from
 * the enum member's name. A missing entry is therefore never an error, and a race lists only the
 * words that differ. RaceWords calls in here and takes the singular, plural or counted form of the
 * Noun it gets back. The tables are filled by their initialisers and only read afterwards.
 */
namespace Kestrune.Sim.Worlds;

/// <summary>The words one race has for its people, units and buildings, where they are its own.</summary>
internal sealed class Vocabulary(Vocabulary.Noun people)
{
    /// <summary>The Dwarves' words, which every race falls back on. A kind not listed goes by its own name.</summary>
    private static readonly Vocabulary Common = new(new Noun("dwarf", "dwarves"))
    {
        Units =
        {
            [UnitKind.GoblinArcher] = new("goblin archer"),
            [UnitKind.GoblinScout] = new("goblin scout"),
            [UnitKind.HedgeSinger] = new("hedge singer"),
            [UnitKind.BurrowMother] = new("burrow mother"),
        },
        Buildings =
        {
            [StructureKind.WoodWall] = "wood wall",
            [StructureKind.StoneWall] = "stone wall",
            [StructureKind.FishingPier] = "fishing pier",
            [StructureKind.DrillYard] = "drill yard",
            [StructureKind.WraithSpire] = "wraith spire",
            [StructureKind.BoneYard] = "bone yard",
            [StructureKind.HeartTree] = "heart tree",
            [StructureKind.FungusCellar] = "fungus cellar",
            [StructureKind.TunnelMouth] = "tunnel mouth",
            [StructureKind.WarDrum] = "war drum",
        },
    };

    private static readonly Vocabulary Goblins = new(new Noun("goblin"))
    {
        Units =
        {
            [UnitKind.Worker] = new("scavenger"),
            [UnitKind.Warrior] = new("goblin"),
            [UnitKind.Crossbow] = new("goblin archer"),
            [UnitKind.Scout] = new("goblin scout"),
        },
        Buildings =
        {
            [StructureKind.WoodWall] = "stake wall",
            [StructureKind.StoneWall] = "scrap wall",
            [StructureKind.Gate] = "gap gate",
            [StructureKind.Tower] = "watch pole",
            [StructureKind.Hearth] = "totem",
            [StructureKind.Home] = "tent",
            [StructureKind.Farm] = "plot",
            [StructureKind.Barracks] = "war camp",
            [StructureKind.Range] = "shooting pit",
            [StructureKind.Storehouse] = "hoard",
        },
    };

    /// <summary>
    /// The people noun and the worker noun are separate: two people are "2 folk", but two workers
    /// are "2 peasants". StoneWall, Gate, Tower and Farm are not listed, so they read "stone wall"
    /// from Common and "gate", "tower" and "farm" from their own names. RaceWords.A matches the
    /// word "butts" exactly to leave out the article, so a new word for Range must be changed there
    /// too.
    /// </summary>
    private static readonly Vocabulary Humans = new(new Noun("peasant", "folk"))
    {
        Units =
        {
            [UnitKind.Worker] = new("peasant"),
            [UnitKind.Warrior] = new("man at arms", "men at arms"),
            [UnitKind.Crossbow] = new("bowman", "bowmen"),
            [UnitKind.Scout] = new("outrider"),
        },
        Buildings =
        {
            [StructureKind.WoodWall] = "palisade",
            [StructureKind.Hearth] = "manor",
            [StructureKind.Home] = "cottage",
            [StructureKind.Barracks] = "drill yard",
            [StructureKind.Range] = "butts",
            [StructureKind.Storehouse] = "granary",
        },
    };

    private static readonly Vocabulary Elves = new(new Noun("elf", "elves"))
    {
        Units =
        {
            [UnitKind.Worker] = new("forager"),
            [UnitKind.Warrior] = new("warden"),
            [UnitKind.Crossbow] = new("archer"),
            [UnitKind.Scout] = new("ranger"),
        },
        Buildings =
        {
            [StructureKind.WoodWall] = "thorn hedge",
            [StructureKind.Gate] = "living gate",
            [StructureKind.Tower] = "archer platform",
            [StructureKind.Hearth] = "heart tree",
            [StructureKind.Home] = "treetop hut",
            [StructureKind.Barracks] = "warden glade",
            [StructureKind.Range] = "bow range",
            [StructureKind.Storehouse] = "cache",
        },
    };

    /// <summary>
    /// The plural "dead" has to be given, since the one-word Noun would make "gravediggers" of the
    /// people as well as of the workers.
    /// </summary>
    private static readonly Vocabulary Undead = new(new Noun("gravedigger", "dead"))
    {
        Units =
        {
            [UnitKind.Worker] = new("gravedigger"),
            [UnitKind.Warrior] = new("skeleton"),
            [UnitKind.Crossbow] = new("bone archer"),
            [UnitKind.Scout] = new("carrion bat"),
        },
        Buildings =
        {
            [StructureKind.WoodWall] = "bone fence",
            [StructureKind.StoneWall] = "tomb wall",
            [StructureKind.Gate] = "iron gate",
            [StructureKind.Tower] = "spire",
            [StructureKind.Hearth] = "barrow",
            [StructureKind.Home] = "crypt",
            [StructureKind.Barracks] = "ossuary",
            [StructureKind.Range] = "wraith spire",
            [StructureKind.Storehouse] = "reliquary",
        },
    };

    /// <summary>
    /// No wall or gate is listed, so these read "wood wall", "stone wall" and "gate" through the
    /// fallbacks.
    /// </summary>
    private static readonly Vocabulary Ratfolk = new(new Noun("rat"))
    {
        Units =
        {
            [UnitKind.Worker] = new("digger"),
            [UnitKind.Warrior] = new("swarmling"),
            [UnitKind.Crossbow] = new("slinger"),
            [UnitKind.Scout] = new("sniffer"),
        },
        Buildings =
        {
            [StructureKind.Tower] = "lookout mound",
            [StructureKind.Hearth] = "warren",
            [StructureKind.Home] = "burrow",
            [StructureKind.Barracks] = "nest",
            [StructureKind.Range] = "sling pit",
            [StructureKind.Storehouse] = "scrap heap",
        },
    };

    public Noun People => people;

    /// <summary>
    /// Private, yet Common's entries are read from other instances, which C# allows within the
    /// class. The initialisers above add to this dictionary by index, so a kind listed twice keeps
    /// its last word and does not throw.
    /// </summary>
    private Dictionary<UnitKind, Noun> Units { get; } = [];
    private Dictionary<StructureKind, string> Buildings { get; } = [];

    /// <summary>
    /// Dwarves, and any race without a table such as NightTest, get Common itself, people noun
    /// included.
    /// </summary>
    public static Vocabulary Of(Race race) => race switch
    {
        Race.Goblins => Goblins,
        Race.Humans => Humans,
        Race.Elves => Elves,
        Race.Undead => Undead,
        Race.Ratfolk => Ratfolk,
        _ => Common,
    };

    /// <summary>
    /// The chain relies on Noun being a class, so that a missing kind comes back as null. The last
    /// step adds a plain "s", so a kind whose plural is irregular needs an entry.
    /// </summary>
    public Noun Unit(UnitKind kind) =>
        Units.GetValueOrDefault(kind) ?? Common.Units.GetValueOrDefault(kind) ?? new Noun(NameOf(kind));

    public string Building(StructureKind kind) =>
        Buildings.GetValueOrDefault(kind) ?? Common.Buildings.GetValueOrDefault(kind) ?? NameOf(kind);

    /// <summary>
    /// Words run together here: WoodWall would become "woodwall", which is why Common spells out
    /// kinds of several words.
    /// </summary>
    private static string NameOf(Enum kind) => kind.ToString().ToLowerInvariant();

    internal sealed record Noun(string One, string Many)
    {
        public Noun(string one) : this(one, one + "s") { }

        /// <summary>
        /// Only exactly 1 takes the singular, so an elf count gives "0 elves", "1 elf" and "2
        /// elves".
        /// </summary>
        public string Counted(int n) => $"{n} {(n == 1 ? One : Many)}";
    }
}
