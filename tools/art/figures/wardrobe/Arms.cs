/*
 * Paints weapons and shields with the hand at the origin, so that negative y runs up the weapon
 * and Biped's tool or shield scope supplies place and angle. Members that need a colour or a size
 * return a Part that captures it; the others already have a Part's signature and can be used
 * directly. Within each one, later strokes hide the joints of earlier ones. Strain and Sway from
 * the pose move only the working pieces, such as a bowstring or a pennon.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Wardrobe;

/// <summary>Weapons, upright about the grip with their edge to the east, and shields.</summary>
internal static class Arms
{
    public static Part Sword(SKColor metal, float length) => (pen, _) =>
    {
        pen.Rod(Line(0, 4.5f, 0, -3), DarkWood, 2.6f);
        pen.Piece(Polygon(-2.6f, -4, -2.8f, 5 - length, 0, -length, 2.8f, 5 - length, 2.6f, -4), metal);
        pen.Stroke(Line(-0.6f, -6, -0.6f, 5 - length), SKColors.White.Faded(0.6f));
        pen.Rod(Line(-4.5f, -4, 4.5f, -4), Gold, 2.2f);
    };

    public static void BattleAxe(Pen pen, Pose pose)
    {
        pen.Rod(Line(0, 8, 0, -28), DarkWood, 2.8f);
        // Two ovals bitten out of the top and bottom leave a waist 5 pixels high at the haft,
        // widening to a blade on either side. The gold collar then covers the waist.
        var bits = Oval(0, -21, 11, 9).Minus(Oval(0, -30, 7, 6.5f)).Minus(Oval(0, -12, 7, 6.5f));
        pen.Piece(bits, Steel.Lit());
        pen.Piece(Box(-2.2f, -24.5f, 4.4f, 7, 1), Gold);
    }

    public static Part Spear(SKColor head, float length) => (pen, _) =>
    {
        // The shaft stops inside the head, which is painted over it: for length 30 it ends at -22,
        // while the head runs from -18 up to -33.
        pen.Rod(Line(0, 14, 0, 8 - length), Wood, 2.3f);
        pen.Piece(Blob(0, -length - 3, 0, -length - 3, 5.5f, 8 - length, 0, 12 - length, -5.5f, 8 - length), head);
    };

    public static void Pitchfork(Pen pen, Pose pose)
    {
        pen.Rod(Line(0, 14, 0, -26), Wood, 2.3f);
        // The line doubles back on itself at the middle tine, so one stroke makes the whole fork
        // with no seams between tines.
        pen.Rod(Line(-5, -37, -4.5f, -27, 0, -27, 0, -38, 0, -27, 4.5f, -27, 5, -37), Steel, 1.8f);
    }

    public static Part Lance(SKColor pennon) => (pen, pose) =>
    {
        // Only the loose point moves, between -35 and -31; the edge at the shaft stays fixed.
        pen.Piece(Polygon(0, -38, -13, -33 + 2 * pose.Sway, 0, -29), pennon);
        pen.Piece(Polygon(-1.4f, 9, -3, -4, 0, -47, 3, -4, 1.4f, 9), Linen);
        pen.Piece(Polygon(-5, -3, 0, -11, 5, -3), Steel);
    };

    public static void Club(Pen pen, Pose pose)
    {
        // The spikes go first so that the wood hides their middles and leaves a point on each
        // side.
        foreach (var y in (float[])[-22, -15]) pen.Piece(Polygon(-9, y, 0, y - 3, 9, y - 1, 0, y + 3), Steel);
        pen.Piece(Blob(-2, 7, 2, 7, 2, -6, 7, -26, 0, -29, -7, -26, -2, -6), Wood);
        pen.Dot(1, -19, 1.3f, Steel);
    }

    public static Part Bow(SKColor wood, float reach) => (pen, pose) =>
    {
        // At rest tips and nock are both at -6 and the string is straight. At full strain they are
        // at -8 and -16, which bends it into a V.
        var (tips, nock) = (-6 - 2 * pose.Strain, -6 - 10 * pose.Strain);
        pen.Stroke(Line(tips, -reach, nock, 0, tips, reach), Linen.Faded(0.65f), 1.1f);
        pen.Rod(Curve(tips, -reach, 2 - tips, 0, tips, reach), wood, 2.8f);
        // An arrow shows only while the bow is drawn. It is placed from the nock, so it travels
        // back with the string.
        if (pose.Strain <= 0) return;
        pen.Stroke(Line(nock, 0, nock + 22, 0), Linen, 1.3f);
        pen.Piece(Polygon(nock + 21, -2, nock + 26, 0, nock + 21, 2), Steel);
    };

    /// <summary>
    /// The caller has already turned the pen by Tool, so this adds only what is missing from 80
    /// degrees: 60 more for a Tool of 20, none for 95.
    /// </summary>
    public static void Crossbow(Pen pen, Pose pose)
    {
        // Carried upright it would pass for a pick, so it never points far above level.
        using var levelled = pen.At(0, 0, Math.Max(0, 80 - pose.Tool));
        pen.Stroke(Line(-12, -9, 0, -3 + 4 * pose.Strain, 12, -9), Linen, 1);
        pen.Rod(Line(0, 9, 0, -17), Wood, 4.6f);
        pen.Rod(Curve(-12, -9, 0, -22, 12, -9), Straw, 3.2f);
        pen.Piece(Polygon(-2.6f, -17, 0, -24, 2.6f, -17), Steel.Lit());
    }

    /// <summary>A sling on a forked staff.</summary>
    public static void Sling(Pen pen, Pose pose)
    {
        // The strings and the stone share this point, so the stone stays in its pouch as strain
        // swings it back by up to 15.
        var pouch = new SKPoint(pose.Sway - 15 * pose.Strain, -26);
        pen.Piece(Line(0, 6, 0, -18).Thick(3).Plus(Curve(-7, -33, 0, -4, 7, -33).Thick(2.8f)), Straw);
        pen.Stroke(Line(-7, -32, pouch.X, pouch.Y, 7, -32), Linen, 1.1f);
        pen.Piece(Circle(pouch.X, pouch.Y, 2.8f), Stone);
    }

    /// <summary>A crook with a light in it, which flares as it is used.</summary>
    public static Part Staff(SKColor light) => (pen, pose) =>
    {
        // Shaft and crook are joined into one shape before painting, so no outline crosses where
        // they meet.
        pen.Piece(Line(0, 20, 0, -22).Thick(2.5f).Plus(Curve(0, -22, -9, -35, 4, -37).Thick(2.5f)), Wood);
        pen.Glow(2.5f, -29, 5 + 6 * pose.Strain, light);
        pen.Piece(Circle(2.5f, -29, 3.6f + pose.Strain), light);
        pen.Dot(1.7f, -30, 1.4f, SKColors.White);
    };

    public static void Scythe(Pen pen, Pose pose)
    {
        pen.Rod(Line(0, 18, 0, -31), Slate, 2.4f);
        pen.Piece(Blob(-2, -33, -2, -33, 14, -36, 23, -20, 23, -20, 12, -28, -2, -26, -2, -26), Faces.GraveLight.Lit());
    }

    public static void Claws(Pen pen, Pose pose)
    {
        foreach (var degrees in (float[])[40, 75, 110])
        {
            // The scope closes at the end of each turn of the loop, so the angles are separate and
            // do not add up.
            using var spread = pen.At(0, 0, degrees);
            pen.Piece(Blob(-2, -1, -2, -8, 3, -13, 3, -13, 1, -7, 2, -1), Linen);
        }
    }

    public static Part RoundShield(SKColor field, SKColor rim, float radius) => (pen, _) =>
    {
        pen.Piece(Oval(0, 0, radius * 0.92f, radius), rim);
        // The field is inset by 2 on each axis, which leaves the rim showing as an even band.
        pen.Modelled(Oval(0, 0, radius * 0.92f - 2, radius - 2), field);
        pen.Piece(Circle(0.3f, 0, radius * 0.25f), rim);
    };

    public static Part KiteShield(SKColor field, SKColor device) => (pen, _) =>
    {
        var shield = Blob(-8, -8, -8, -8, 0, -10, 8, -8, 8, -8, 8, 5, 0, 12, 0, 12, -8, 5);
        pen.Piece(shield, field);
        // The chevron is cut to the shield's own outline, so it follows any change to that shape.
        pen.Fill(Polygon(-8, 2, 0, -5, 8, 2, 8, 6, 0, -0.5f, -8, 6).Within(shield), device);
    };

    public static Part LeafShield(SKColor field) => (pen, _) =>
    {
        pen.Piece(Blob(0, -13, 0, -13, 11, -2, 0, 14, 0, 14, -11, -2), field);
        pen.Stroke(Line(0, -10, 0, 11), Gold, 1.3f);
        foreach (var y in (float[])[-1, 4]) pen.Stroke(Line(-4, y - 4, 0, y, 4, y - 4), Gold);
    };
}
