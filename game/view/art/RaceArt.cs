/*
 * Turns generic cell names, such as those StructureArt builds, into the names of a race's own art,
 * and scales bodies by race and kind. Cell goes through the race's list of prefix pairs, swaps the
 * first prefix that fits and keeps the rest, so home_damaged becomes humans_cottage_damaged for
 * Humans. Null means that no pair applies, as for Dwarves, who have no list. HeightScale stands
 * apart from the list; there a race's named kinds must come before its general case.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>How a race's pictures differ from the Dwarves', whose cell names are the generic ones.</summary>
public static class RaceArt
{
    /// <summary>
    /// Prefixes keep their closing underscore and match only at the start of a name, so tower_ does
    /// not catch watchtower_built. Ratfolk have no Fence pairs, so their wooden walls and gates get
    /// null from Cell.
    /// </summary>
    private static readonly Dictionary<Race, (string Generic, string Own)[]> Renamings = new()
    {
        [Race.Goblins] =
        [
            .. Fence("stakes"), .. Buildings("goblins", "totem", "drum"),
            ("home_", "goblins_tent_"), ("storehouse_", "goblins_hoard_"), ("tower_", "goblins_pole_"),
            ("barracks_", "goblins_warcamp_"), ("range_", "goblins_pit_"),
        ],
        [Race.Humans] =
        [
            .. Fence("palisade"), .. Buildings("humans", "manor", "drillyard", "butts", "market", "stable"),
            ("home_", "humans_cottage_"), ("storehouse_", "humans_granary_"), ("tower_", "humans_tower_"),
        ],
        [Race.Elves] =
        [
            .. Fence("thornhedge"), .. Buildings("elves", "hearttree", "orchard"),
            ("home_", "elves_hut_"), ("storehouse_", "elves_cache_"), ("tower_", "elves_platform_"),
            ("barracks_", "elves_glade_"), ("range_", "elves_lodge_"),
        ],
        [Race.Undead] =
        [
            .. Fence("bonefence"), .. Buildings("undead", "barrow", "ossuary", "wraithspire", "boneyard"),
            ("home_", "undead_crypt_"), ("storehouse_", "undead_reliquary_"), ("tower_", "undead_spire_"),
        ],
        [Race.Ratfolk] =
        [
            .. Buildings("ratfolk", "warren", "cellar", "mouth"),
            ("home_", "ratfolk_burrow_"), ("storehouse_", "ratfolk_scrap_"), ("tower_", "ratfolk_lookout_"),
            ("barracks_", "ratfolk_nest_"), ("range_", "ratfolk_slingpit_"),
        ],
    };

    /// <summary>The race's own name for a generic cell; null when it has none.</summary>
    public static string? Cell(Race race, string? cell)
    {
        if (cell is null) return null;
        foreach (var (generic, own) in Renamings.GetValueOrDefault(race, []))
        {
            // The first match ends the search, so a longer prefix must stand before a shorter one
            // that it begins with.
            if (cell.StartsWith(generic, StringComparison.Ordinal)) return own + cell[generic.Length..];
        }

        return null;
    }

    /// <summary>How much taller than <see cref="ArtCatalog.StandingHeight"/> a race draws a body.</summary>
    public static float HeightScale(Race race, UnitKind kind) => (race, kind) switch
    {
        (Race.Humans, UnitKind.Scout or UnitKind.Knight) => 1.3653334f,
        (Race.Humans, _) => 1.0666667f,
        (Race.Elves, UnitKind.HedgeSinger) => 1.17f,
        (Race.Elves, _) => 1.1f,
        (Race.Undead, UnitKind.Ghoul) => 1.1f,
        (Race.Undead, UnitKind.Scout) => 1.9f,
        (Race.Undead, _) => 1.05f,
        (Race.Ratfolk, UnitKind.BurrowMother) => 1.2f,
        (Race.Ratfolk, UnitKind.Scout) => 0.75f,
        _ => 1f,
    };

    /// <summary>
    /// Only the wooden prefixes are paired: wall_stone_ and gate_stone_ names match nothing here
    /// and stay generic for all races.
    /// </summary>
    private static (string, string)[] Fence(string material) =>
        [("wall_wood_", $"wall_{material}_"), ("gate_wood_", $"gate_{material}_")];

    private static IEnumerable<(string, string)> Buildings(string race, params string[] names) =>
        names.Select(name => ($"{name}_", $"{race}_{name}_"));
}
