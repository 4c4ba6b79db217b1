/*
 * Turns a StructureLook into the names of the cells that draw it. Pick is the main way in: it
 * sends an upgrade, a building site and a finished structure to separate helpers, and returns a
 * cell with an optional fallback and overlay. Under and WaterPiece name further pictures from the
 * same look. Stage, Damaged, Palisade and BridgeMask work the other way round: StructureLook.Of
 * calls them to fill the look before any name is made. The names follow fixed patterns that must
 * agree with the sheets and with the prefixes in RaceArt.
 */
using Kestrune.Sim.Worlds;
using static Kestrune.Game.View.Art.Neighbours;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.View.Art;

/// <summary>Names the generic cells of every structure. <see cref="RaceArt"/> renames them for its owner.</summary>
public static class StructureArt
{
    /// <summary>
    /// A camp with exactly this maximum is still drawn without a fence.
    /// </summary>
    private const int PlainCampHp = 900;
    private const int LongestBridgePicture = 4;

    /// <summary>The stem of each kind's cell names, and the cell that stands in when its own is missing.</summary>
    private static readonly Dictionary<StructureKind, (string Stem, string? StandIn)> Families = new()
    {
        [Gate] = ("gate", null),
        [Tower] = ("tower", null),
        [Hearth] = ("hearth", null),
        [Home] = ("home", null),
        [Farm] = ("farm", null),
        [Barracks] = ("barracks", null),
        [StructureKind.Range] = ("range", null),
        [Storehouse] = ("storehouse", null),
        [Watchtower] = ("watchtower", null),
        [WarTent] = ("war_tent", "camp_base"),
        [ShootingPit] = ("shooting_pit", "camp_base"),
        [LootPile] = ("loot_pile", "storehouse_built"),
        [CampPlot] = ("plot", "farm_growing"),
        [Manor] = ("manor", "hearth_built"),
        [DrillYard] = ("drillyard", "barracks_built"),
        [Butts] = ("butts", "range_built"),
        [Market] = ("market", "storehouse_built"),
        [Stable] = ("stable", "barracks_built"),
        [Barrow] = ("barrow", "hearth_built"),
        [Ossuary] = ("ossuary", "barracks_built"),
        [WraithSpire] = ("wraithspire", "range_built"),
        [BoneYard] = ("boneyard", "storehouse_built"),
        [HeartTree] = ("hearttree", "hearth_built"),
        [Orchard] = ("orchard", "farm_growing"),
        [Warren] = ("warren", "hearth_built"),
        [FungusCellar] = ("cellar", "home_built"),
        [TunnelMouth] = ("mouth", "den"),
        [Totem] = ("totem", "hearth_built"),
        [WarDrum] = ("drum", "watchtower_built"),
    };

    /// <summary>
    /// Doubling hp avoids rounding half of an odd maximum: of 5, 2 is damaged and 3 is not. Exactly
    /// half is not damaged, nor is anything whose maximum is 0.
    /// </summary>
    public static bool Damaged(int hp, int maxHp) => maxHp > 0 && 2 * hp < maxHp;

    /// <summary>A camp that has grown past its first strength is drawn fenced.</summary>
    public static bool Palisade(StructureKind kind, int maxHp) => kind == Camp && maxHp > PlainCampHp;

    /// <summary>Which of a site's pictures shows, from 1.</summary>
    public static int Stage(int progress, int work, int stages) =>
        progress <= 0 || work <= 0 ? 1 : Math.Min(progress * stages / work + 1, stages);

    /// <summary>
    /// Upgrading is tested first, because the wooden wall that still stands must be drawn beneath
    /// the work. An unfinished watchtower falls back to the tower's site at the same stage.
    /// </summary>
    public static StructurePick Pick(in StructureLook look) => look switch
    {
        { Upgrading: true } => Upgrade(look),
        { Built: false, Kind: Watchtower } => new(Site(look), Fallback: Site(look with { Kind = Tower })),
        { Built: false } => new(Site(look)),
        _ => Finished(look),
    };

    /// <summary>The piece of wall that runs on under a tower.</summary>
    public static string? Under(in StructureLook look) =>
        look is { Kind: Tower, Adjoining: not None } && (look.Built || look.Holds)
            ? Wall(look.Adjoining, look.Mask)
            : null;

    /// <summary>A building's picture on its rotated footprint. Only the longest have one.</summary>
    public static string Turned(string cell) => $"turned_{cell}";

    /// <summary>A bridge runs with the bridges next to it, and alone from bank to bank.</summary>
    public static int BridgeMask(World world, Tile cell)
    {
        int bridges = WallMask.SidesWith(world, cell, Bridge);
        // Neighbouring bridges outweigh the banks, and where they lie on both axes, east to west
        // wins.
        if (bridges != 0) return (bridges & EW) != 0 ? EW : NS;
        int land = Sides(world, cell, static (world, side) => TerrainRules.Land(world.TerrainAt(side)));
        // A lone bridge runs north to south only when there is land on both of those sides and not
        // on both east and west. In all other cases, even with no land around, it runs east to
        // west.
        return (land & EW) == EW || (land & NS) != NS ? EW : NS;
    }

    /// <summary>The cell made for just this part of a bridge, or for a pier that points this way.</summary>
    public static string WaterPiece(in StructureLook look) =>
        look.Kind == FishingPier ? PierPiece(look) : BridgePiece(look);

    private static string BridgePiece(in StructureLook look)
    {
        // Length is limited first, since Math.Clamp throws when its upper bound is below its lower
        // one, as a length of 0 would cause in the next step. In a run of 6, the cell at index 5
        // becomes L4_3, and so do those at 3 and 4.
        int length = Math.Clamp(look.Span.Length, 1, LongestBridgePicture);
        int index = Math.Clamp(look.Span.Index, 0, length - 1);
        return $"bridge_{Axis(look.Mask)}_{WaterState(look)}_L{length}_{index}";
    }

    private static string PierPiece(in StructureLook look)
    {
        // The letter is the side of the seaward end. Rotated chooses the axis, and WaterFirst
        // tells whether that end is the anchor or the one opposite.
        char seaward = (look.Rotated, look.WaterFirst) switch
        {
            (true, true) => 'S',
            (true, false) => 'N',
            (false, true) => 'W',
            (false, false) => 'E',
        };
        return $"pier_{seaward}_{WaterState(look)}";
    }

    private static string WaterState(in StructureLook look) => look.Built ? Condition(look) : $"build_{look.Stage}";

    /// <summary>
    /// The look's own kind is the new wall, so the old wooden one is named outright as the picture
    /// below, with the same mask, and the new wall's site goes over it.
    /// </summary>
    private static StructurePick Upgrade(in StructureLook look) => new(Wall(WoodWall, look.Mask), Overlay: Site(look));

    /// <summary>
    /// Walls depend on how they join, and kinds in Families have two stages of their own. The rest,
    /// such as Camp, Den and Bridge, share the plain site and its three stages.
    /// </summary>
    private static string Site(in StructureLook look) => look.Kind switch
    {
        WoodWall or StoneWall => $"{WallMask.Prefix(look.Kind)}_{WallMask.BuildShape(look.Mask)}_build_{look.Stage}",
        _ when Families.TryGetValue(look.Kind, out var family) => $"{family.Stem}_build_{look.Stage}",
        _ => $"site_{look.PlainStage}",
    };

    /// <summary>
    /// Gate, Farm and Watchtower are also in Families, so their arms must stay above the general
    /// one to be reached. A sound CampPlot is always shown growing, while a damaged one passes on
    /// to the family arm and becomes plot_damaged. A damaged bridge or pier falls back to its
    /// undamaged picture, but a watchtower falls back to a tower in the same condition.
    /// </summary>
    private static StructurePick Finished(in StructureLook look) => look.Kind switch
    {
        WoodWall or StoneWall => new(
            Wall(look.Kind, look.Mask), Overlay: look.Damaged ? $"{WallMask.Prefix(look.Kind)}_damaged_overlay" : null),
        Gate => FinishedGate(look),
        Camp => new(look.Damaged ? "camp_burning" : look.Palisade ? "camp_palisade" : "camp_base"),
        Farm => new(look.FarmStage switch { <= 0 => "farm_empty", 1 => "farm_growing", _ => "farm_ripe" }),
        Den => new(look.BearDen ? "den_bear" : "den_wolf"),
        CampPlot when !look.Damaged => new("plot_growing", Families[CampPlot].StandIn),
        Bridge => new($"bridge_{Axis(look.Mask)}{(look.Damaged ? "_damaged" : "")}", $"bridge_{Axis(look.Mask)}"),
        FishingPier => new($"pier_{Condition(look)}", "pier_built"),
        Watchtower => new($"watchtower_{Condition(look)}", $"tower_{Condition(look)}"),
        _ when Families.TryGetValue(look.Kind, out var family) =>
            new($"{family.Stem}_{Condition(look)}", family.StandIn),
        _ => new("site_3"),
    };

    private static StructurePick FinishedGate(in StructureLook look)
    {
        // Open wins over damaged, so a damaged gate that stands open looks like a sound one. The
        // fallback keeps this state but gives up the material and the direction.
        string state = look.GateOpen ? "open" : look.Damaged ? "damaged" : "closed";
        return new($"gate_{WallMask.Material(look.Adjoining)}_{Axis(look.Mask)}_{state}", $"gate_stone_EW_{state}");
    }

    private static string Wall(StructureKind kind, int mask) => $"{WallMask.Prefix(kind)}_{WallMask.Suffix(mask)}";

    private static string Axis(int mask) => WallMask.RunsNorth(mask) ? "NS" : "EW";

    private static string Condition(in StructureLook look) => look.Damaged ? "damaged" : "built";
}
