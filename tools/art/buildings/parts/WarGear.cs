/*
 * Paints flags, weapons, fires, bones and stakes as extension methods on Pen, for buildings to
 * combine. Larger props reuse smaller ones: Brazier lights a Fire, Dummy carries a Shield,
 * SkullPole ends in a Skull and Stockade sets a row of Stakes. Order matters within each prop,
 * because later shapes hide the joints and lower ends of earlier ones. Fire and Skull are drawn at
 * one fixed size and scaled through the pen, so everything inside them, line widths included,
 * scales too.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>Flags, arms, fires and trophies: the props that tell what a building is for.</summary>
internal static class WarGear
{
    public static void Flag(this Pen pen, float x, float y, float height, SKColor cloth)
    {
        // The origin is the top of the pole, so the cloth keeps its shape and only the pole
        // depends on the height.
        using var top = pen.At(x, y + height);
        pen.Solid(Blob(0, -1, 0, -1, 10, 2, 22, -4, 22, -4, 15, -8, 21, -15, 21, -15, 10, -11, 0, -14, 0, -14), cloth);
        pen.Beam(0, -height, 0, 0, Palette.DarkWood, 2);
        pen.Solid(Circle(0, 1, 2), Palette.Gold, 1);
    }

    /// <summary>A cloth that hangs down from (x, y).</summary>
    public static void Banner(this Pen pen, float x, float y, SKColor cloth, SKColor badge)
    {
        using var place = pen.At(x, y);
        pen.Solid(Polygon(-7, 0, 7, 0, 7, -20, 0, -26, -7, -20), cloth, 1.1f);
        pen.Fill(Polygon(0, -6, 4, -12, 0, -18, -4, -12), badge);
        pen.Beam(-8, 0, 8, 0, badge, 1.6f);
    }

    public static void Shield(this Pen pen, float x, float y, SKColor colour)
    {
        pen.Solid(Circle(x, y, 7), colour);
        pen.Solid(Circle(x, y, 2.2f), Palette.Steel, 0.8f);
    }

    public static void Target(this Pen pen, float x, float y, SKColor rings)
    {
        using var place = pen.At(x, y + 22);
        foreach (var side in Spread.BothSides(10)) pen.Beam(side, -21, 0, 8, Palette.DarkWood);
        // The discs go from largest to smallest, each leaving a ring of the one before it.
        pen.Solid(Circle(0, 0, 14), Palette.Straw);
        pen.Fill(Circle(0, 0, 11), rings);
        pen.Fill(Circle(0, 0, 7.5f), Palette.Linen);
        pen.Fill(Circle(0, 0, 4), rings);
        pen.Stroke(Line(1, 1, -11, 7), Palette.Ink, 1.4f);
        pen.Stroke(Line(-10, 6.5f, -13, 8), Palette.Foam, 3);
    }

    public static void Dummy(this Pen pen, float x, float y, SKColor shield)
    {
        using var place = pen.At(x, y);
        pen.Beam(0, 0, 0, 20, Palette.DarkWood);
        pen.Beam(-14, 24, 14, 24, Palette.Wood);
        pen.Solid(Box(-7, 10, 14, 19, 5), Palette.Straw);
        pen.Solid(Circle(0, 33, 6), Palette.Linen);
        pen.Shield(-12, 19, shield);
    }

    public static void SpearRack(this Pen pen, float x, float y, SKColor blades)
    {
        using var place = pen.At(x, y);
        foreach (var spear in Spread.Evenly(-11, 11, 3))
        {
            pen.Beam(spear, 1, spear, 28, Palette.Wood.Lit(), 1.8f);
            pen.Solid(Polygon(0, 25, 3.5f, 30, 0, 40, -3.5f, 30).Moved(spear, 0), blades, 1);
        }

        // Thick turns the open line into a shape that Solid can fill. The frame comes last, so its
        // bar crosses in front of the spears.
        pen.Solid(Line(-18, 0, -18, 17, 18, 17, 18, 0).Thick(3), Palette.DarkWood, 1.1f);
    }

    public static void Fire(this Pen pen, float x, float y, float height, SKColor colour)
    {
        // The flame is drawn about 24 units high, so a height of 30 gives a scale of 1.25.
        using var place = pen.At(x, y, scale: height / 24);
        var flame = Blob(-7, -1, 7, -1, 11, 7, 8, 14, 8, 14, 4, 11, 2, 25, 2, 25, -5, 14, -4, 10,
            -8, 17, -8, 17, -11, 7);
        pen.Soft(Circle(0, 9, 12), colour.Faded(0.35f), 3);
        // The fill that follows covers the inner half of this stroke, which leaves a dark edge
        // outside the flame.
        pen.Stroke(flame, colour.Mix(Palette.Red, 0.4f).Shaded(0.4f), 2);
        pen.Fill(flame, colour);
        pen.Fill(Blob(-5, 0, 5, 0, 5, 7, 1, 14, 1, 14, -5, 7), colour.Mix(Palette.Gold, 0.4f).Lit(0.6f));
    }

    public static void Brazier(this Pen pen, float x, float y, SKColor fire)
    {
        pen.Beam(x, y + 1, x, y + 12, Palette.Slate, 4);
        pen.Fire(x, y + 15, 17, fire);
        // The bowl spans 10 to 16 above y and is painted after the fire, whose foot at about 14
        // sinks into it.
        pen.Solid(Polygon(-4, 10, 4, 10, 8, 16, -8, 16).Moved(x, y), Palette.Slate);
    }

    public static void Skull(this Pen pen, float x, float y, float radius = 6)
    {
        using var place = pen.At(x, y, scale: radius / 6);
        // The last argument offsets the pen's scale, so that line weight changes far less than the
        // skull does. At radius 6 it is 1 at scale 1. At radius 3 it is 1.75 at scale 0.5, or
        // about 0.88 on the picture.
        pen.Solid(Oval(0, 1, 6, 5.5f).Plus(Box(-3.5f, -7, 7, 6, 1.5f)), Palette.Bone.Lit(), 7 / (radius + 1));
        foreach (var eye in Spread.BothSides(2.5f))
        {
            pen.Fill(Circle(eye, 0, 1.8f), Palette.Ink);
            pen.Stroke(Line(eye / 2, -4.5f, eye / 2, -7), Palette.Ink, 0.6f);
        }
    }

    public static void Bone(this Pen pen, float x, float y, float degrees, float length = 16)
    {
        using var place = pen.At(x, y, degrees);
        var knuckle = Circle(0, 1.8f, 2.3f).Plus(Circle(0, -1.8f, 2.3f));
        var shaft = Box(-length / 2, -1.8f, length, 3.6f);
        pen.Solid(shaft.Plus(knuckle.Moved(-length / 2, 0)).Plus(knuckle.Moved(length / 2, 0)), Palette.Bone, 1.1f);
    }

    /// <summary>Two tusks, or ribs, that rise from either side of x, bow outwards and lean together.</summary>
    public static void Tusks(this Pen pen, float x, float y, float apart, float height)
    {
        // The sign of side mirrors the tusk and its size scales the width. At height 30 it is -1
        // and 1, so each tusk bows out by 11 at height 18 and its tip leans in by 6. The height
        // must be above zero, or both signs vanish and the tusks fall together at x.
        foreach (var side in Spread.BothSides(height / 30))
        {
            var tusk = Blob(-side * 3, 0, -side * 3, 0, side * 3, 0, side * 3, 0, side * 11, height * 0.6f,
                -side * 6, height, -side * 6, height, side * 3, height * 0.55f);
            pen.Solid(tusk.Moved(x + MathF.Sign(side) * apart / 2, y), Palette.Bone);
        }
    }

    public static void SkullPole(this Pen pen, float x, float y, float height, SKColor rag)
    {
        pen.Beam(x, y, x, y + height, Palette.DarkWood);
        pen.Solid(Polygon(-8, -9, 8, -9, 8, -27, 4, -21, 0, -30, -3, -21, -8, -26).Moved(x, y + height), rag, 1.1f);
        pen.Skull(x, y + height);
    }

    /// <summary>A sharpened log, leaning <paramref name="degrees"/> to the left.</summary>
    public static void Stake(this Pen pen, float x, float y, float height, SKColor wood, float degrees = 0)
    {
        using var place = pen.At(x, y, degrees);
        // The point takes the top 10 units, but a short stake keeps a shoulder of at least 2. A
        // height of 24 puts the shoulder at 14, a height of 8 at 2.
        var shoulder = Math.Max(height - 10, 2);
        pen.Solid(Polygon(-5, 0, 0, -1.5f, 5, 0, 5, shoulder, 0, height, -5, shoulder), wood, 1.2f);
        pen.Modelled(Polygon(-5, shoulder, 0, shoulder - 2, 5, shoulder, 0, height), wood.Mix(Palette.Sand, 0.7f));
    }

    /// <summary>A rough row of stakes, sagging towards the viewer by <paramref name="bow"/> at its ends.</summary>
    public static void Stockade(this Pen pen, float y, float width, float bow, SKColor wood)
    {
        var dice = new Dice("stockade");
        // Sorting by distance from the middle paints the ends last, because they sag towards the
        // viewer and must overlap their neighbours. A width of 220 gives 20 stakes. The width must
        // be at least 22, so that Evenly gets two.
        foreach (var along in Spread.Evenly(-1, 1, (int)(width / 11)).OrderBy(MathF.Abs))
            pen.Stake(along * width / 2, y - bow * along * along, dice.Between(27, 37), wood, dice.Between(-6, 6));
    }
}
