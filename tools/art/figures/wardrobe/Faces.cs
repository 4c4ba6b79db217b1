/*
 * Paints heads about their own middle, with features set east of centre to give the three-quarter
 * view. The living faces of humans, dwarfs and elves start from Plain and add hair or beard around
 * it, while the undead ones finish with GraveEyes. Sway moves loose ends such as ears and beards,
 * Strain opens jaws, and EyesShut decides whether eyes are lit. Ears that must show above a hat
 * are separate parts, to be layered after it.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Wardrobe;

/// <summary>Heads, about their middle and eleven pixels in radius, so that any hat fits any of them.</summary>
internal static class Faces
{
    public static readonly SKColor RatPink = new(0xFFF0A3A6);
    /// <summary>
    /// The scythe in Arms uses this colour too, so a change here alters its blade as well as the
    /// eyes.
    /// </summary>
    public static readonly SKColor GraveLight = new(0xFF7DF5DC);

    public static Part Human(SKColor hair) => (pen, pose) =>
    {
        Plain(pen, pose);
        pen.Piece(Blob(-13, -9, -2, -14, 12, -10, 12, -3, 5, -7, -3, -4, -3, -4, -5, 4, -8, 9, -13, 4), hair);
        // The ear comes after the hair, which would otherwise bury it.
        pen.Piece(Oval(-5, 2.5f, 2, 2.6f), Skin);
    };

    public static Part Dwarf(SKColor beard) => (pen, pose) =>
    {
        Plain(pen, pose);
        // Only the point of the beard swings, from 7 to 5 as Sway goes from -1 to 1.
        var tip = 6 - pose.Sway;
        pen.Piece(Blob(-12, -6, -4, -6, -3, 4, 11, 3, 15, 4, 14, 15, tip, 23, tip, 23, -3, 17, -13, 8), beard);
        // The strands draw together towards the point: starts at 0, 5 and 10 end at 2.5, 5.5 and
        // 8.5.
        foreach (var x in (float[])[0, 5, 10]) pen.Stroke(Curve(x, 11, x, 14, x * 0.6f + 2.5f, 17), beard.Shaded(0.3f));
        pen.Piece(Blob(7, 3, -1, 4, -2, 10, -2, 10, 7, 7, 15, 9, 15, 9, 14, 3), beard.Lit(0.2f));
        pen.Piece(Oval(7, 3.4f, 3.3f, 2.7f), Skin.Mix(Red, 0.22f));
    };

    public static Part Elf(SKColor hair) => (pen, pose) =>
    {
        var tip = -13 - 2 * pose.Sway;
        // The long back hair must come before the face and the fringe after it, so that the head
        // sits between the two.
        pen.Piece(Blob(-12, -10, 4, -8, -1, 10, tip + 6, 18, tip, 21, tip, 21, -14, 6), hair.Shaded(0.1f));
        Plain(pen, pose);
        pen.Piece(Blob(-13, -9, -2, -14, 12, -11, 12, -1, 6, -7, 6, -7, -2, -3, -4, 9, -4, 9, -12, 5), hair);
    };

    /// <summary>An elf's ear, apart from the head because it pokes through any hat.</summary>
    public static void ElfEar(Pen pen, Pose pose) =>
        pen.Piece(Blob(-3, 0, -19, -7, -19, -7, -11, 4, -3, 6), Skin.Lit(0.15f));

    public static Part Goblin(SKColor skin) => (pen, pose) =>
    {
        // This is the height of the far ear's tip, from -7.5 to -10.5. GoblinEar works out the
        // same value for the near ear, so change both together or the ears will flap apart.
        var tip = pose.Sway * 1.5f - 9;
        pen.Piece(Blob(7, -5, 19, tip, 19, tip, 16, 1, 8, 4), skin.Shaded(0.2f));
        pen.Piece(Blob(-12, -11, 11, -12, 13, 4, 9, 11, -4, 11, -13, 5), skin);
        // The near ear goes over the skull, while the far one above was painted before it and
        // shows only where it sticks out.
        GoblinEar(skin)(pen, pose);
        pen.Eye(pose, 1.5f, -0.5f, Gold.Lit());
        pen.Eye(pose, 8.6f, -0.5f, Gold.Lit());
        pen.Stroke(Line(-1.5f, -4, 5, -1.8f, 11, -4), Ink, 1.3f);
        pen.Fill(Blob(-2, 4.5f, -2, 4.5f, 10, 6, 10, 6, 7, 10, 1, 9), Ink);
        pen.Fill(Polygon(0, 5, 3, 5.3f, 1.6f, 8.2f).Plus(Polygon(5, 5.5f, 8, 6, 6.4f, 8.6f)), SKColors.White);
        pen.Piece(Blob(5, 0.5f, 11, 1.5f, 15, 5, 15, 5, 5, 5), skin.Lit(0.12f));
    };

    public static Part GoblinEar(SKColor skin) => (pen, pose) =>
    {
        var tip = pose.Sway * 1.5f - 9;
        pen.Piece(Blob(-5, -4, -23, tip, -23, tip, -16, 4, -5, 6), skin);
        pen.Fill(Polygon(-8, -1, -17, tip + 4, -12, 2), skin.Mix(Red, 0.45f));
    };

    public static void Tusks(Pen pen, Pose pose)
    {
        foreach (var x in (float[])[-1, 9.5f]) pen.Piece(Polygon(x - 1.8f, 9, x - 0.5f, 2, x + 1.8f, 9), Bone.Lit());
    }

    public static void Skull(Pen pen, Pose pose)
    {
        // The jaw goes first and drops by up to 2 with strain, sliding out from under the cranium.
        pen.Piece(Box(-2, 5 + 2 * pose.Strain, 11.5f, 6.5f, 2.5f), Bone.Shaded(0.08f));
        pen.Piece(Oval(0, -1.5f, 11, 9.8f).Plus(Box(-2, 2, 12.5f, 6.3f, 2)), Bone.Lit(0.3f));
        foreach (var x in (float[])[1.5f, 4.5f, 7.5f]) pen.Stroke(Line(x, 6.5f, x, 10), Ink, 0.8f);
        pen.Fill(Oval(1, 0, 3.2f, 3.4f).Plus(Oval(8.2f, 0, 2.3f, 3.2f)), Ink);
        pen.Fill(Polygon(5.2f, 2.5f, 6.5f, 5.2f, 4, 5.2f), Ink);
        GraveEyes(pen, pose);
    }

    public static Part Ghoul(SKColor skin) => (pen, pose) =>
    {
        pen.Piece(Blob(-12, -12, 11, -12, 13, 2, 12, 14, 0, 14, -11, 4), skin);
        pen.Piece(Polygon(-5, -1, -16, -8, -7, 5), skin);
        pen.Fill(Oval(1.5f, -0.5f, 3, 2.8f).Plus(Oval(8.4f, -0.5f, 2.3f, 2.6f)), Ink);
        // The top edge is fixed, so strain opens the mouth downwards from 5.5 to 7.5 high while
        // the teeth stay on the upper lip.
        pen.Fill(Box(0, 4.5f, 11, 5.5f + 2 * pose.Strain, 2.5f), Ink);
        pen.Fill(Polygon(0.5f, 4.5f, 2, 8.5f, 4, 5, 5.7f, 8, 7.4f, 5, 9.2f, 8.5f, 10.7f, 4.5f), Linen);
        GraveEyes(pen, pose);
    };

    /// <summary>Nothing but two lights in the dark.</summary>
    public static void Void(Pen pen, Pose pose)
    {
        pen.Fill(Circle(0, 0, 11), Ink);
        // The glow needs its own test because GraveEyes guards only the lights. With eyes shut,
        // just the dark disc remains.
        if (!pose.EyesShut) pen.Glow(5, 1, 5, GraveLight.Faded(0.6f));
        GraveEyes(pen, pose);
    }

    public static Part Rat(SKColor fur) => (pen, pose) =>
    {
        pen.Piece(Blob(-11, -10, 6, -11, 11, -2, 22, 2, 20, 8, 3, 11, -12, 8), fur);
        pen.Fill(Blob(1, 5, 10, 2, 19, 4, 17, 7.5f, 3, 9.5f), fur.Lit(0.45f));
        pen.Piece(Box(13, 7.5f, 3, 3.6f + pose.Strain, 0.8f), SKColors.White);
        pen.Piece(Circle(19.5f, 2.8f, 2.3f), RatPink);
        pen.Eye(pose, 5.5f, -0.5f);
        pen.Stroke(Line(3, 4, 11, 4.5f, 4, 7.5f), Ink.Faded(0.6f), 0.6f);
    };

    /// <summary>A rat's ears, apart from the head because they stand out of any hat.</summary>
    public static Part RatEars(SKColor fur) => (pen, pose) =>
    {
        pen.Piece(Oval(5, -13, 4.2f, 5.2f), fur.Shaded(0.15f));
        pen.Fill(Oval(5.5f, -13, 2.3f, 3.2f), RatPink.Shaded(0.15f));
        // The near ear shifts against the sway while the far one stays still. The pink inside must
        // use the same shift, or it would slide out of the ear.
        pen.Piece(Circle(-7.5f - pose.Sway * 0.6f, -9.5f, 6.8f), fur);
        pen.Dot(-7 - pose.Sway * 0.6f, -9, 4.4f, RatPink);
    };

    /// <summary>
    /// The shared bare face. It paints the whole head, so whatever should show in front of it, such
    /// as a fringe or a beard, has to follow the call.
    /// </summary>
    private static void Plain(Pen pen, Pose pose)
    {
        pen.Piece(Blob(-11, -11, 11, -11, 12.5f, 4, 7, 11, -4, 11, -12, 4), Skin);
        pen.Eye(pose, 2.5f, 0.3f);
        pen.Eye(pose, 8.4f, 0.3f);
        pen.Fill(Oval(0, 4.6f, 2.3f, 1.4f), Red.Faded(0.28f));
        pen.Stroke(Curve(4, 6, 5.6f, 7.2f, 7.2f, 6), Ink.Faded(0.75f), 0.9f);
    }

    private static void GraveEyes(Pen pen, Pose pose)
    {
        // The lights sit inside the sockets that Skull and Ghoul paint, so move them together.
        // They go out as soon as Fall rises above 0, not at the end of the fall.
        if (!pose.EyesShut) pen.Fill(Circle(1.8f, 0.2f, 1.6f).Plus(Circle(8.3f, 0.2f, 1.3f)), GraveLight);
    }
}
