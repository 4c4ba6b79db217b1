using System.Numerics;
using Kestrune.Game.View.Art.Pixels;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.StructureKind;
using static Kestrune.Sim.Worlds.Terrain;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.View.Art;

/// <summary>
/// Small pictures painted in code: all the art there is without sprite sheets, and the last resort for a cell that the
/// sheets lack. They are painted once and never change.
/// </summary>
public static class TileArt
{
    public const int Px = PixelCanvas.Side;

    private const string GroundedSuffix = "@ground";

    private static readonly string[] GrassKeys = ["grass0", "grass1", "grass2", "grass3"];
    private static readonly string[] DigitKeys = [.. Enumerable.Range(0, 10).Select(digit => $"digit{digit}")];
    private static readonly Dictionary<string, Picture> Pictures = PaintAll();
    private static readonly Picture Missing = new("missing", PixelCanvas.Filled(Palette.Magenta).ToTexture());

    /// <summary>A plain square of one cell, to be tinted and stretched into bars and lines.</summary>
    public static Sprite White { get; } = Get("white");

    /// <summary>The picture of a key, held by its centre; magenta for a key that has none.</summary>
    public static Sprite Get(string key) => Pictures.GetValueOrDefault(key, Missing).Centred;

    /// <summary>The same picture held by the middle of its bottom edge, as the sheets' cells are.</summary>
    public static Sprite Grounded(string key) => Pictures.GetValueOrDefault(key, Missing).Grounded;

    public static Sprite Digit(int digit) => Get(DigitKeys[Math.Clamp(digit, 0, 9)]);

    public static Sprite Terrain(Terrain terrain, int variant) => Get(terrain switch
    {
        Forest => (variant & 1) == 0 ? "forest0" : "forest1",
        Rock or Cliff => "rock",
        Gravel => "gravel",
        Stump => "stump",
        Carcass => "carcass",
        Mountain => "mountain",
        Water or Ocean => "water",
        Ford => "ford",
        Sand => "sand",
        _ => GrassKeys[variant & 3],
    });

    public static Sprite? Structure(StructureKind kind, bool built, bool gateOpen, int farmStage) =>
        StructureKey(kind, built, gateOpen, farmStage) is { } key ? Get(key) : null;

    public static Sprite Unit(UnitKind kind) => Get(kind switch
    {
        Warrior => "warrior",
        Crossbow => "crossbow",
        Goblin or GoblinArcher or GoblinScout or Wraith => "goblin",
        Brute or Ghoul or BurrowMother => "brute",
        Ram => "ram",
        Forager => "forager",
        Wolf => "wolf",
        Bear => "bear",
        _ => "worker",
    });

    internal static string? StructureKey(StructureKind kind, bool built, bool gateOpen, int farmStage) => kind switch
    {
        _ when !built => "site",
        WoodWall => "woodwall",
        StoneWall => "stonewall",
        Gate => gateOpen ? "gateopen" : "gate",
        Tower or Watchtower or WarDrum => "tower",
        Home or FungusCellar => "home",
        Camp or WarTent or ShootingPit => "camp",
        Farm => farmStage switch { <= 0 => "farmempty", 1 => "farm", _ => "farmripe" },
        Den or TunnelMouth => "den",
        Barracks or DrillYard or Stable or Ossuary => "barracks",
        StructureKind.Range or Butts or WraithSpire => "range",
        Storehouse or LootPile or Market or BoneYard => "storehouse",
        CampPlot or Orchard => "farm",
        Bridge => "bridge",
        FishingPier => "pier",
        Hearth or Manor or Barrow or HeartTree or Warren or Totem => "hearth",
        _ => null,
    };

    private static Dictionary<string, Picture> PaintAll() => TerrainPictures.Paint()
        .Concat(StructurePictures.Paint())
        .Concat(UnitPictures.Paint())
        .Concat(MarkPictures.Paint())
        .Concat(DigitKeys.Select((key, digit) => KeyValuePair.Create(key, MarkPictures.Digit(digit))))
        .ToDictionary(painted => painted.Key, painted => new Picture(painted.Key, painted.Value.ToTexture()));

    private sealed class Picture(string key, Texture texture)
    {
        public Sprite Centred { get; } = new(texture, Sprite.CenterPivot, Px) { Name = key };
        public Sprite Grounded { get; } = new(texture, new Vector2(0.5f, 0f), Px) { Name = key + GroundedSuffix };
    }
}
