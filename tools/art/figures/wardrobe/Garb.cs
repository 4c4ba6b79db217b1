/*
 * Builds clothes from a Physique and back pieces from a Pose. Garments are painted about the hips
 * with the trunk rising to negative y, and those that cover the body share the Trunk outline, so
 * one cut fits any build. Mail and Bare add a second layer to a Tunic with +, which paints in
 * order. Cloaks, quivers and packs hang from the neck instead, and the rat's tail from the rump.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Wardrobe;

/// <summary>Clothes cut to fit any trunk, and what is worn on the back.</summary>
internal static class Garb
{
    public static Garment Tunic(SKColor cloth) => (pen, body) => pen.Piece(Trunk(body, 3), cloth);

    public static Garment Robe(SKColor cloth, SKColor hem) => (pen, body) =>
    {
        // With Leg 16 the hem falls 12 below the hips, 4 short of the ground. The coloured band is
        // cut to the robe, so its width of 60 only has to exceed the skirt.
        var robe = Trunk(body, body.Leg - 4, flare: 1.45f);
        pen.Piece(robe, cloth);
        pen.Fill(robe.Within(Box(-30, body.Leg - 7.5f, 60, 4)), hem);
    };

    /// <summary>A tunic whose hem hangs in tatters, the given length below the hips.</summary>
    public static Garment Rags(SKColor cloth, float length = 6) => (pen, body) =>
    {
        var (x, top) = (body.Girth * 1.1f, length * 0.35f);
        // The strip starts 2 above the trunk's hem, so the two shapes overlap and join without a
        // gap. With length 6 the notches reach 2.1 and the longest tatters 6.
        var tatters = Polygon(
            -x, -2, x, -2, x * 0.9f, length * 0.8f, x * 0.5f, top, x * 0.15f, length, -x * 0.2f, top,
            -x * 0.65f, length, -x * 0.75f, top, -x * 1.3f, length * 0.8f);
        pen.Piece(Trunk(body, 0).Plus(tatters), cloth);
    };

    public static Garment Mail => Tunic(Steel.Shaded(0.15f)) + ((pen, body) =>
    {
        // This outline must match the one Tunic uses, hem of 3 included, or the rows of mail would
        // stop short or spill over.
        using var inside = pen.Inside(Trunk(body, 3));
        for (var y = -body.Trunk; y < 3; y += 3) pen.Stroke(Line(-20, y, 20, y), Slate.Faded(0.5f), 0.7f);
    });

    /// <summary>A panel down the front: a tabard or an apron.</summary>
    public static Garment Tabard(SKColor cloth) => (pen, body) =>
        pen.Piece(Box(-body.Girth * 0.35f, 2 - body.Trunk, body.Girth * 1.2f, body.Trunk + 3.5f, 2), cloth);

    public static Garment Bare(SKColor skin) => Tunic(skin) + ((pen, body) =>
        pen.Fill(Oval(body.Girth * 0.28f, -body.Trunk * 0.35f, body.Girth * 0.6f, body.Trunk * 0.38f), skin.Lit(0.3f)));

    public static Garment Belt(SKColor strap) => (pen, body) =>
    {
        pen.Piece(Box(-body.Girth, -5, body.Girth * 2, 3, 1), strap);
        pen.Piece(Box(body.Girth * 0.25f - 1.7f, -5.3f, 3.6f, 3.6f, 1), Gold);
    };

    public static Garment Sash(SKColor cloth) => (pen, body) =>
        pen.Rod(Line(-body.Girth * 0.6f, 3 - body.Trunk, body.Girth * 0.8f, -4), cloth, 3);

    public static Garment Loincloth(SKColor cloth) => (pen, body) =>
    {
        var x = body.Girth + 0.5f;
        pen.Piece(Polygon(-x, -3, x, -3, x, 3, x * 0.6f, 2, x * 0.25f, 8, -x * 0.3f, 2.5f, -x, 5), cloth);
    };

    public static Garment Ribs => (pen, body) =>
    {
        var cage = Oval(0.5f, -body.Trunk * 0.6f, body.Girth, body.Trunk * 0.38f);
        pen.Rod(Line(0, -body.Trunk, 0, 0), Bone, 3);
        pen.Piece(cage, Bone.Lit());
        using var inside = pen.Inside(cage);
        // Ribs start 5.5 below the neck and stop above the belt line: a trunk of 20 gives three,
        // at -14.5, -11.1 and -7.7.
        for (var y = 5.5f - body.Trunk; y < -5; y += 3.4f)
            pen.Stroke(Curve(-10, y - 1, 2, y + 2.5f, 10, y - 1), Ink, 1.2f);
        // The clip is still in force here, so the breastbone shows only on the cage although the
        // line runs the full trunk.
        pen.Stroke(Line(2.5f, -body.Trunk, 2.5f, 0), Bone.Lit(), 2);
    };

    public static Part Cloak(SKColor cloth, float length) => (pen, pose) =>
    {
        // Sway moves the trailing corner between -12 and -20, while the collar stays put.
        var hem = -16 - 4 * pose.Sway;
        var cloak = Blob(4, -2, -7, -2, -11, length * 0.4f, hem, length, hem, length, -6, length + 3, 4, length);
        pen.Piece(cloak, cloth);
    };

    public static Part Quiver(SKColor fletching) => (pen, _) =>
    {
        using var slung = pen.At(-9, 8, -32);
        // The arrows go before the case, which hides their lower ends.
        foreach (var x in (float[])[-2, 2]) pen.Piece(Box(x - 1.5f, -17 + x / 2, 3, 9, 1.5f), fletching);
        pen.Piece(Box(-3.8f, -10, 7.6f, 19, 2.5f), Leather);
    };

    public static Part Pack(SKColor cloth) => (pen, _) =>
    {
        pen.Piece(Box(-17, 1, 14, 16, 4), cloth);
        pen.Stroke(Curve(-16, 7, -11, 10, -5, 7), cloth.Shaded(0.5f));
    };

    public static void Spines(Pen pen, Pose pose)
    {
        for (var y = 2; y < 22; y += 6) pen.Piece(Polygon(-3, y - 3, -14, y - 4, -5, y + 4), Bone);
    }

    public static void RatTail(Pen pen, Pose pose)
    {
        // Only the outer curve moves; a Sway of 1 ends it at (-25, -8). Both curves must keep
        // meeting at (-15, -1), or the tail would break.
        var tip = 3 * pose.Sway;
        var tail = Curve(0, 0, -10, 7, -15, -1).Thick(3.2f)
            .Plus(Curve(-15, -1, -18, -8, -22 - tip, -11 + tip).Thick(2.3f));
        pen.Piece(tail, Faces.RatPink);
    }

    /// <summary>
    /// Hem is measured down from the hips, and flare widens only the skirt. A girth of 10 gives
    /// half-widths of 9 at the shoulder, 10.5 lower down and 10.8 at the hem, or 14.5 with the
    /// robe's flare.
    /// </summary>
    private static SKPath Trunk(Physique body, float hem, float flare = 1.08f)
    {
        var (x, top, skirt) = (body.Girth, -body.Trunk - 1, body.Girth * flare);
        return Blob(
            -x * 0.9f, top, x * 0.9f, top, x * 1.05f, top / 3, skirt, hem, skirt, hem, 0, hem + 1.5f,
            -skirt, hem, -skirt, hem, -x * 1.05f, top / 3);
    }
}
