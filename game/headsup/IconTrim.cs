using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp;

/// <summary>Cuts icons out of sheet cells that are mostly empty. Each cut is made once.</summary>
public sealed class IconTrim
{
    private const string HeadCell = "idle_00";
    private const string TightCut = "_tight";
    private const byte SolidAlpha = 128;

    /// <summary>Where each building stands in its cell, in pixels from the bottom left.</summary>
    private static readonly Dictionary<string, Rect> Bounds = new()
    {
        ["elves_cache_built"] = new(66, 0, 188, 134),
        ["elves_glade_built"] = new(34, 0, 252, 221),
        ["elves_hearttree_built"] = new(68, 0, 184, 230),
        ["elves_hut_built"] = new(104, 0, 112, 170),
        ["elves_lodge_built"] = new(2, 0, 316, 233),
        ["elves_orchard_built"] = new(66, 0, 188, 152),
        ["elves_platform_built"] = new(130, 0, 60, 160),
        ["goblins_drum_built"] = new(128, 0, 64, 72),
        ["goblins_hoard_built"] = new(66, 0, 188, 142),
        ["goblins_pit_built"] = new(2, 0, 316, 161),
        ["goblins_pole_built"] = new(130, 0, 59, 160),
        ["goblins_tent_built"] = new(93, 0, 134, 150),
        ["goblins_totem_built"] = new(89, 0, 141, 200),
        ["goblins_warcamp_built"] = new(34, 0, 252, 201),
        ["humans_cottage_built"] = new(12, 2, 128, 133),
        ["humans_granary_built"] = new(12, 2, 192, 150),
        ["humans_tower_built"] = new(12, 5, 65, 151),
        ["ratfolk_burrow_built"] = new(98, 0, 124, 86),
        ["ratfolk_cellar_built"] = new(98, 0, 124, 98),
        ["ratfolk_lookout_built"] = new(119, 0, 82, 110),
        ["ratfolk_mouth_built"] = new(130, 0, 60, 41),
        ["ratfolk_nest_built"] = new(34, 0, 252, 226),
        ["ratfolk_scrap_built"] = new(66, 0, 188, 183),
        ["ratfolk_slingpit_built"] = new(4, 0, 311, 250),
        ["ratfolk_warren_built"] = new(66, 0, 188, 143),
        ["undead_barrow_built"] = new(66, 0, 188, 149),
        ["undead_boneyard_built"] = new(66, 0, 188, 154),
        ["undead_crypt_built"] = new(98, 0, 124, 154),
        ["undead_ossuary_built"] = new(66, 0, 188, 187),
        ["undead_reliquary_built"] = new(98, 0, 124, 148),
        ["undead_spire_built"] = new(129, 0, 61, 150),
        ["undead_wraithspire_built"] = new(106, 0, 107, 188),
    };

    /// <summary>Where each race's worker has its head. The Dwarves have an icon of their own.</summary>
    private static readonly Dictionary<Race, (string Sheet, Rect Head)> PeopleHeads = new()
    {
        [Race.Humans] = ("humans/peasant", new(66, 72, 46, 38)),
        [Race.Undead] = ("undead/gravedigger", new(86, 64, 32, 29)),
        [Race.Elves] = ("elves/forager", new(80, 65, 32, 30)),
        [Race.Ratfolk] = ("ratfolk/digger", new(98, 56, 40, 31)),
        [Race.Goblins] = ("goblins/forager", new(36, 38, 34, 29)),
    };

    private readonly Dictionary<(Sprite Source, string Suffix), Sprite> _cuts = [];

    /// <summary>A building's sprite without the empty room around it.</summary>
    public Sprite? Trimmed(Sprite? sprite) =>
        sprite is not null && Bounds.TryGetValue(sprite.Name, out var bounds) ? Crop(sprite, bounds, "_icon") : sprite;

    /// <summary>Any other sprite, cut down to the pixels that are more than a shadow.</summary>
    public Sprite? Tight(Sprite? sprite) =>
        sprite is null ? null : _cuts.GetValueOrDefault((sprite, TightCut)) ?? Crop(sprite, Solid(sprite), TightCut);

    /// <summary>The head of a race's worker, or null when it has none to show.</summary>
    /// <param name="cell">Finds a cell by its sheet and its name.</param>
    public Sprite? PeopleIcon(Race race, Func<string, string, Sprite?> cell) =>
        PeopleHeads.TryGetValue(race, out var at) ? Crop(cell(at.Sheet, HeadCell), at.Head, "_head") : null;

    /// <summary>A part of a sprite, or all of it when the part does not lie inside.</summary>
    public Sprite? Crop(Sprite? sprite, Rect part, string suffix)
    {
        if (sprite is null) return null;
        if (_cuts.TryGetValue((sprite, suffix), out var cut)) return cut;
        if (part.X < 0 || part.Y < 0 || part.XMax > sprite.Rect.Width || part.YMax > sprite.Rect.Height) return sprite;

        var rect = new Rect(sprite.Rect.Min + part.Min, part.Size);
        cut = new Sprite(sprite.Texture, rect, Anchors.BottomCentre, sprite.PixelsPerUnit)
        {
            Name = sprite.Name + suffix,
        };
        return _cuts[(sprite, suffix)] = cut;
    }

    private static Rect Solid(Sprite sprite)
    {
        var pixels =
            from y in Enumerable.Range(0, (int)sprite.Rect.Height)
            from x in Enumerable.Range(0, (int)sprite.Rect.Width)
            where sprite.PixelAt(x, y).A >= SolidAlpha
            select new Rect(x, y, 1, 1);
        return pixels.DefaultIfEmpty(new Rect(default, sprite.Rect.Size)).Aggregate((all, pixel) => all.Union(pixel));
    }
}
