/*
 * Defines the wall styles and gathers their cells, one sheet per style, plus a sheet for a gate
 * under construction. All styles but stone are a PicketWall fed with two painters, one for the
 * pickets and one for the post. Such a painter draws at the origin and scales with the height it
 * is given. Picket painters read whether the step is odd or even to set neighbours apart; posts
 * get step 0.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Defences;

/// <summary>Every race's wall and gate.</summary>
internal sealed class Walls : IPainter
{
    /// <summary>
    /// Stone and Wood have to stay above Styles: static fields are set in textual order, and Styles
    /// would otherwise hold nulls.
    /// </summary>
    public static readonly WallStyle Stone = new StoneWall();
    public static readonly WallStyle Wood = new PicketWall("wood", Log, LogPost) { Rail = Palette.DarkWood };

    private static readonly SKColor Thorn = Palette.Pine.Mix(Palette.Teal, 0.3f).Lit(0.06f);

    private static readonly WallStyle[] Styles =
    [
        Stone,
        Wood,
        new PicketWall("palisade", Pale, (pen, height, _) => pen.Stake(0, 0, height + 6, Palette.Wood))
        {
            Rail = Palette.Wood,
            Door = new(Palette.Red, Grain.Planks),
        },
        new PicketWall("stakes", CrookedStake, TrophyStake) { Rail = Palette.Straw, Door = Material.Thatch },
        new PicketWall("thornhedge", Bramble, FloweringBramble)
        {
            GatePost = Sapling,
            Door = new(Palette.Wood.Lit(), Grain.Planks),
        },
        new PicketWall("bonefence", Shinbone, SkullPost)
        {
            Rail = Palette.Slate,
            Door = new(Palette.Violet, Grain.Planks),
        },
    ];

    private static readonly Blueprint GateSite =
        new("gate", new(1, 1), 76, Material.Dirt, pen => Gates.PaintAcross(pen, Wood, open: false));

    /// <summary>
    /// A style yields 23 wall cells (16 shapes, 6 building sites, 1 overlay) and 6 gate cells.
    /// </summary>
    public IEnumerable<Sheet> Sheets() =>
    [
        .. Styles.Select(wall => new Sheet($"buildings/wall_{wall.Name}", [.. wall.Cells(), .. Gates.Cells(wall)])),
        new("buildings/construction", GateSite.Sites()),
    ];

    /// <summary>
    /// At a height of 30, even steps stand 30 high and odd ones 27.
    /// </summary>
    private static void Log(Pen pen, float height, int step) =>
        RoundLog(pen, 5.3f, height - step % 2 * 3, Palette.Wood);

    private static void LogPost(Pen pen, float height, int step)
    {
        RoundLog(pen, 7.5f, height, Palette.Wood.Shaded(0.12f));
        pen.Stroke(Curve(-7, height - 9, 0, height - 13, 7, height - 9), Palette.Steel.Shaded(), 3);
    }

    private static void RoundLog(Pen pen, float radius, float height, SKColor bark)
    {
        pen.Solid(Box(-radius, -2, radius * 2, height + 2, 3), bark, 1.2f);
        // Painted second and 0.3 narrower on either side, so that a rim of bark shows round the
        // cut end.
        pen.Solid(Oval(0, height - 1, radius - 0.3f, radius * 0.62f), Palette.Sand, 0.9f);
    }

    private static void Pale(Pen pen, float height, int step) =>
        pen.Stake(0, 0, height + 4, Palette.Wood.Mix(Palette.Sand, 0.45f + step % 2 * 0.15f));

    /// <summary>
    /// Even steps get the plain height and a last argument of -8; odd ones are 7 taller and get 8.
    /// </summary>
    private static void CrookedStake(Pen pen, float height, int step) =>
        pen.Stake(0, 0, height + step % 2 * 7, Palette.DarkWood.Lit(0.26f), step % 2 * 16 - 8);

    private static void TrophyStake(Pen pen, float height, int step)
    {
        pen.Stake(0, 0, height + 7, Palette.DarkWood);
        pen.Beam(-5, height - 10, 5, height - 8, Figures.Peoples.Goblins.Woad, 4);
    }

    private static void Bramble(Pen pen, float height, int step)
    {
        var top = height - step % 2 * 4;
        pen.Solid(Polygon(-3, top - 4, 3, top - 4, step % 2 * 8 - 4, top + 11), Palette.Sand, 1);
        // Foliage grows at odd steps alone. Its size follows the height, so a half-raised hedge of
        // 15 gets 12.3 where a finished one of 30 gets 18.6.
        if (step % 2 == 1) pen.Foliage(0, height * 0.42f, 6 + height * 0.42f, Thorn);
    }

    private static void FloweringBramble(Pen pen, float height, int step) =>
        pen.Foliage(0, height * 0.42f, 5 + height * 0.44f, Thorn.Lit(0.08f), Greenery.Blossom);

    private static void Sapling(Pen pen, float height, int step)
    {
        pen.Trunk(0, 0, 10, height, Races.ElfBuildings.Birch);
        pen.Foliage(0, height + 4, 15, Thorn.Lit(0.2f), Greenery.Blossom);
    }

    /// <summary>
    /// Odd steps lose 4 in length and 2 at the middle, so the foot stays on the ground: at a height
    /// of 30, 13 - 26 / 2 = 0.
    /// </summary>
    private static void Shinbone(Pen pen, float height, int step) =>
        pen.Bone(0, height / 2 - step % 2 * 2, 90, height - step % 2 * 4);

    private static void SkullPost(Pen pen, float height, int step)
    {
        // The shaft stops at height - 4, which leaves its top for the skull to cover.
        pen.Solid(Box(-7, -2, 14, height - 2, 2), Palette.Slate.Lit(0.1f));
        pen.Skull(0, height, 7);
    }
}
