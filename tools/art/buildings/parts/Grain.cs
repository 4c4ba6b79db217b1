/*
 * Fills an area with a repeated stamp to suggest masonry, planks, thatch or leaves. Cover walks a
 * grid of Width by Height cells, moves the pen to each cell's corner and calls Stamp with a
 * slightly varied colour and the dice shared by the whole area. The static grains differ only in
 * cell size and stamp, and a stamp may be larger than its cell so that neighbours overlap.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>A surface pattern: one stamp, repeated in staggered courses from the bottom up.</summary>
internal sealed record Grain(float Width, float Height, Action<Pen, SKColor, Dice> Stamp)
{
    public static readonly Grain Blocks = new(16, 9, (pen, tone, _) => Slab(pen, Box(0, 0, 16, 9, 2), tone));
    /// <summary>
    /// The height of 300 keeps a plank in one piece, as courses meet only where the pen's y is a
    /// multiple of 300.
    /// </summary>
    public static readonly Grain Planks = new(8, 300, (pen, tone, _) => Slab(pen, Box(0, 0, 8, 300), tone));
    public static readonly Grain Boards = new(96, 8, (pen, tone, _) => Slab(pen, Box(0, 0, 96, 8, 3), tone));
    public static readonly Grain Shingles = new(12, 9, (pen, tone, _) => Slab(pen, Box(0, 0, 12, 16, 4), tone));

    public static readonly Grain Leaves =
        new(14, 10, (pen, tone, _) => Slab(pen, Blob(7, -3, 7, -3, 16, 8, 14, 18, 0, 18, -2, 8), tone));

    /// <summary>
    /// The stone is smaller than its 26 by 18 cell, so whatever was painted beforehand shows
    /// between stones as joints.
    /// </summary>
    public static readonly Grain Flags = new(26, 18, (pen, tone, dice) =>
        pen.Fill(Box(1, 1, dice.Between(19, 24), 16, 5), tone.Lit(dice.Between(0.02f, 0.14f))));

    public static readonly Grain Thatch = new(5, 15, (pen, tone, dice) =>
    {
        var straw = Box(0, dice.Between(-2, 1), 5.5f, 22, 2.5f);
        // The same straw, 2 lower and darker, goes first, so only a thin shadow shows under the
        // lower edge.
        pen.Fill(straw.Moved(0, -2), tone.Shaded(0.25f));
        pen.Fill(straw, tone);
    });

    public static readonly Grain Framing = new(22, 300, (pen, _, _) =>
        pen.Stroke(Line(0, 0, 0, 300), Palette.DarkWood, 3));

    public static readonly Grain Patches = new(30, 26, (pen, tone, dice) =>
    {
        if (dice.Chance(0.35f)) return;
        using var askew = pen.At(15, 13, dice.Between(-25, 25));
        pen.Fill(Box(-8, -6, 16, 13, 2), dice.Pick(tone.Mix(Palette.Leather, 0.55f), tone.Lit(0.4f)));
        foreach (var x in Spread.Evenly(-5, 5, 3)) pen.Stroke(Line(x, 5, x, 9), tone.Shaded(0.6f));
    });

    public static readonly Grain Sheets = new(20, 20, (pen, tone, dice) =>
    {
        using var askew = pen.At(0, 0, dice.Between(-6, 6));
        var metal = dice.Pick(tone, tone, tone.Mix(Palette.Flame, 0.5f), Palette.Teal.Shaded(0.3f), Palette.Stone);
        Slab(pen, Box(0, 0, 22, 26), metal);
        foreach (var x in Spread.Evenly(5, 17, 3)) pen.Stroke(Line(x, 2, x, 24), metal.Shaded(0.18f), 1.5f);
    });

    public static readonly Grain Specks = new(19, 14, (pen, tone, dice) => pen.Fill(
        Oval(dice.Between(0, 14), dice.Between(0, 10), dice.Between(1.5f, 4), 1.5f),
        dice.Pick(tone.Lit(0.16f), tone.Shaded(0.12f))));

    public void Cover(Pen pen, SKRect area, SKColor colour)
    {
        // The key holds only the size in whole units, so areas of 40.2 by 30 and 40.9 by 30 share
        // one wherever they stand.
        var dice = new Dice($"{(int)area.Width} by {(int)area.Height}");
        // Starting one course early lets tall stamps, such as a 16 high shingle in a 9 high
        // course, reach into the area from below. With Height 9 and Top 20, the first row is 2 - 1
        // = 1, at 9. Nothing here clips, so stamps also run past the edges.
        for (var row = (int)MathF.Floor(area.Top / Height) - 1; row * Height < area.Bottom; row++)
        {
            for (var column = (int)MathF.Floor(area.Left / Width) - 1; column * Width < area.Right; column++)
            {
                // Odd rows move right by half a cell, and the extra column on the left fills the
                // gap this opens. The bit test also gives 1 for negative odd rows, where % would
                // give -1.
                using var place = pen.At((column + (row & 1) / 2f) * Width, row * Height);
                var drift = dice.Between(0, 0.1f);
                Stamp(pen, dice.Pick(colour.Lit(drift), colour.Shaded(drift)), dice);
            }
        }
    }

    private static void Slab(Pen pen, SKPath shape, SKColor tone)
    {
        pen.Fill(shape, tone);
        pen.Stroke(shape, tone.Shaded(0.3f), 1.1f);
    }
}
