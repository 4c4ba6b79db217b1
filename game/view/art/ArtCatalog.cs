using Kestrune.Platform.Graphics;
using Kestrune.Platform.Resources;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.View.Art;

/// <summary>The cells of the sprite sheets by name, and each body's sheet. Whatever is missing reads as null.</summary>
public sealed class ArtCatalog
{
    /// <summary>The bodies in these folders all use the same cell names, so they stay out of the index.</summary>
    private static readonly string[] UnindexedFolders = ["dwarves/", "goblins/", "humans/"];

    private readonly Dictionary<string, OrderedDictionary<string, Sprite>> _bySheet = [];
    private readonly Dictionary<string, Sprite> _named = [];

    /// <summary>Cheap for a second scene: the library keeps what it has read, and unpacks only what is drawn.</summary>
    public ArtCatalog(ResourceLibrary resources)
        : this(path => resources.LoadSheet(path, expected: !SheetPaths.Unpainted.Contains(path)))
    {
    }

    internal ArtCatalog(Func<string, IReadOnlyList<Sprite>> loadSheet)
    {
        foreach (string path in Sheets) Add(path, loadSheet(path));
    }

    public static IReadOnlyList<string> Sheets => SheetPaths.All;

    /// <summary>Whether this build comes with sheet art.</summary>
    public static bool SheetsAvailable(ResourceLibrary resources) => resources.LoadSprite("dwarves/worker") is not null;

    public bool HasSheet(string? path) => CellsOf(path) is not null;

    public Sprite? Cell(string? sheet, string? cell) => cell is null ? null : CellsOf(sheet)?.GetValueOrDefault(cell);

    /// <summary>The sheet's first cell whose name begins so.</summary>
    public Sprite? CellByPrefix(string? sheet, string? prefix)
    {
        if (prefix is null || CellsOf(sheet) is not { } cells) return null;
        foreach (var (name, sprite) in cells)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return sprite;
        }

        return null;
    }

    /// <summary>A cell from whichever indexed sheet holds it.</summary>
    public Sprite? Named(string? name) => name is null ? null : _named.GetValueOrDefault(name);

    /// <summary>The sheet of a kind of body, whatever its race.</summary>
    public static string? Sheet(UnitKind kind) => kind switch
    {
        Worker => "dwarves/worker",
        Warrior => "dwarves/warrior",
        Crossbow => "dwarves/crossbow",
        Goblin => "goblins/goblin",
        Brute => "goblins/brute",
        Ram => "goblins/ram",
        Forager => "goblins/forager",
        Wolf => "goblins/wolf",
        Bear => "goblins/bear",
        GoblinArcher => "goblins/archer",
        Scout => "scouts/dscout",
        GoblinScout => "scouts/gscout",
        Knight => "humans/knight",
        Ghoul => "undead/ghoul",
        Wraith => "undead/wraith",
        HedgeSinger => "elves/singer",
        BurrowMother => "ratfolk/mother",
        _ => null,
    };

    public static string? Sheet(Race race, UnitKind kind, bool mustered = false) => (race, kind) switch
    {
        (Race.Goblins, Worker) => "goblins/forager",
        (Race.Goblins, Warrior) => "goblins/goblin",
        (Race.Goblins, Crossbow) => "goblins/archer",
        (Race.Goblins, Scout) => "scouts/gscout",
        (Race.Humans, Worker) => "humans/peasant",
        (Race.Humans, Warrior) => mustered ? "humans/levy" : "humans/manatarms",
        (Race.Humans, Crossbow) => "humans/bowman",
        (Race.Humans, Scout) => "humans/outrider",
        (Race.Elves, Worker) => "elves/forager",
        (Race.Elves, Warrior) => "elves/warden",
        (Race.Elves, Crossbow) => "elves/archer",
        (Race.Elves, Scout) => "elves/ranger",
        (Race.Undead, Worker) => "undead/gravedigger",
        (Race.Undead, Warrior) => "undead/skeleton",
        (Race.Undead, Crossbow) => "undead/archer",
        (Race.Undead, Scout) => "undead/bat",
        (Race.Ratfolk, Worker) => "ratfolk/digger",
        (Race.Ratfolk, Warrior) => "ratfolk/swarmling",
        (Race.Ratfolk, Crossbow) => "ratfolk/slinger",
        (Race.Ratfolk, Scout) => "ratfolk/sniffer",
        (Race.Humans, Knight) or (Race.Elves, HedgeSinger) or (Race.Undead, Ghoul or Wraith)
            or (Race.Ratfolk, BurrowMother) => Sheet(kind),
        _ => RaceCatalog.Of(race).ArtKey switch
        {
            "dwarves" or "goblins" => Sheet(kind),
            var folder => $"{folder}/{kind.ToString().ToLowerInvariant()}",
        },
    };

    /// <summary>Another race's sheet to stand in, tinted, for a missing one of the Undead.</summary>
    public static string? Placeholder(Race race, UnitKind kind) => race != Race.Undead ? null : kind switch
    {
        Worker or Warrior => Sheet(kind),
        Crossbow => Sheet(GoblinArcher),
        Scout => Sheet(GoblinScout),
        Ghoul => Sheet(Brute),
        Wraith => Sheet(Goblin),
        _ => null,
    };

    public static Color PlaceholderTint(UnitKind kind) =>
        kind == Wraith ? new Color(0.7f, 0.82f, 1f, 0.6f) : new Color(0.78f, 0.86f, 0.74f);

    /// <summary>How tall a body is drawn, in cells, before <see cref="RaceArt.HeightScale"/>.</summary>
    public static float StandingHeight(UnitKind kind) => kind switch
    {
        Goblin or Forager or GoblinArcher => 1.03f,
        Brute => 1.47f,
        Ram => 1.26f,
        Wolf => 1.17f,
        Bear => 1.04f,
        Ghoul or Wraith => 1f,
        _ => 0.95f,
    };

    private OrderedDictionary<string, Sprite>? CellsOf(string? sheet) =>
        sheet is null ? null : _bySheet.GetValueOrDefault(sheet);

    private void Add(string path, IReadOnlyList<Sprite> sprites)
    {
        if (sprites.Count == 0) return;

        bool indexed = !UnindexedFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));
        var cells = _bySheet[path] = new OrderedDictionary<string, Sprite>(sprites.Count);
        foreach (Sprite sprite in sprites)
        {
            cells[sprite.Name] = sprite;
            if (indexed) _named[sprite.Name] = sprite;
        }
    }
}
