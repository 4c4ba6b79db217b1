/*
 * Lists the resource paths of the sprite sheets in load order, and names those whose absence is to
 * be accepted. The list is built once, when the class is first initialised: the fixed paths come
 * first, then MountainSheets adds one path for each mountain footprint in Balance. Paths in
 * Unpainted also stand in All, so they are still looked for; the set only tells which gaps are
 * expected. Moving a path within All can change which of two cells with the same name is used.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>Where the sprite sheets are found among the resources.</summary>
internal static class SheetPaths
{
    /// <summary>In the order they are loaded, which decides between two cells of one name.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "dwarves/worker", "dwarves/warrior", "dwarves/crossbow", "dwarves/bundles", "dwarves/net_fx",
        "dwarves/fish", "dwarves/fish_basket",
        "buildings/watchtower", "goblins/goblin", "goblins/forager", "goblins/wolf", "goblins/bear", "goblins/ram",
        "goblins/brute", "goblins/archer", "goblins/lootbundle", "buildings/goblincamp", "buildings/lootpile",
        "scouts/dscout", "scouts/gscout",
        "humans/peasant", "humans/levy", "humans/manatarms", "humans/bowman", "humans/outrider", "humans/knight",
        "buildings/human_buildings", "buildings/human_tower", "buildings/wall_palisade",
        "undead/gravedigger", "undead/skeleton", "undead/ghoul", "undead/archer", "undead/wraith", "undead/bat",
        "undead/batshadow", "undead/ic_bodies", "buildings/undead_buildings", "buildings/wall_bonefence",
        "elves/forager", "elves/warden", "elves/archer", "elves/ranger", "elves/singer",
        "buildings/elves_buildings", "buildings/wall_thornhedge",
        "ratfolk/digger", "ratfolk/swarmling", "ratfolk/slinger", "ratfolk/sniffer", "ratfolk/mother",
        "buildings/ratfolk_buildings",
        "buildings/goblins_buildings", "buildings/wall_stakes", "buildings/tall", "buildings/wide",
        "buildings/tower", "buildings/farm", "buildings/site", "buildings/den", "buildings/wall_wood",
        "buildings/wall_stone", "buildings/construction", "buildings/icons",
        "world/terrain", "world/forest_edges", "world/water_edges", "world/rock_edges", "world/gravel_edges",
        "world/water_blob", "world/trees", "world/mountain_props", "world/cliffs", "world/slopes", "world/shadow_s",
        "world/water_fills", "world/water_props", "world/bridge_EW", "world/bridge_NS", "world/pier",
        "world/ford_edges", "world/ford_over_blob", "world/sand_edges", "world/shore_sand_blob",
        "world/shore_ocean_blob", "world/effects64", "world/campfire96", "world/overlays", "world/icons",
        "world/banner_day", "world/banner_night", "world/covers",
        .. MountainSheets(),
    ];

    /// <summary>Sheets that the catalogue would take, but that no art is painted for: none of them is missed.</summary>
    public static IReadOnlySet<string> Unpainted { get; } =
        new HashSet<string>(["dwarves/fish", "world/banner_day", "world/banner_night"]);

    /// <summary>
    /// Runs lazily, but the spread in All reads it to the end at once, so the footprints are taken
    /// as they are at that moment.
    /// </summary>
    private static IEnumerable<string> MountainSheets()
    {
        // One row holds one footprint, its two numbers in columns 0 and 1. GetLength(0) counts
        // rows, where Length would count all the numbers and run past the last row. A row of 2 and
        // 3 gives world/mountain_pieces_2x3, and the order of the two is part of the sheet's name.
        int[,] sizes = Balance.MountainFootprints;
        for (int i = 0; i < sizes.GetLength(0); i++) yield return $"world/mountain_pieces_{sizes[i, 0]}x{sizes[i, 1]}";
    }
}
