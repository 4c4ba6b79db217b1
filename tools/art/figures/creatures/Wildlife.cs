/*
 * Describes the wolf and the bear as Quadrupeds and pairs each with a fighter's clips. The
 * proportions are plain values, while heads, tails and covers are painting methods or lambdas that
 * run with the pose of each frame. Both heads share Jaw, which opens with the pose's Strain. In
 * every head the order of painting is the depth: the far ear goes first and the near ear after the
 * skull.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Creatures;

/// <summary>The wolves and bears of the dens.</summary>
internal sealed class Wildlife : Troupe
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above the
    /// animals that read them; below, they would still be unset when the animals are built.
    /// </summary>
    private static readonly SKColor WolfGrey = new(0xFF8892A6);
    private static readonly SKColor BearBrown = new(0xFF80502F);

    private static readonly Quadruped Wolf = new(Length: 18, Depth: 9.5f, Leg: 18, LegWidth: 5, WolfGrey)
    {
        Scale = 1.08f,
        Head = WolfHead,
        Tail = WolfTail,
        Cover = (pen, _) => pen.Fill(Polygon(-16, -7, 0, -8.5f, 12, -9, 8, -1, 4, -4, 0, 0, -4, -4, -8, 0), Slate),
        Feet = Foam,
    };

    private static readonly Quadruped Bear = new(Length: 24, Depth: 18, Leg: 17, LegWidth: 11, BearBrown)
    {
        Head = BearHead,
        Tail = (pen, _) => pen.Piece(Circle(-2, 0, 4.5f), BearBrown),
        Cover = BearFur,
        Feet = BearBrown.Shaded(0.3f),
    };

    protected override IEnumerable<Actor> Actors() =>
    [
        new("goblins/wolf", Wolf, Moves.Fighter(Blows.Pounce("bite", rear: 12))),
        new("goblins/bear", Bear, Moves.Fighter(Blows.Pounce("swipe", rear: 32))),
    ];

    private static void WolfTail(Pen pen, Pose pose)
    {
        var tail = Blob(3, -3, -9, -9, -21, -3, -21, -3, -10, 6, 2, 3);
        pen.Piece(tail, WolfGrey);
        // The circle is centred on the tip of the tail, and limiting it to the tail's shape keeps
        // the pale end inside the outline.
        pen.Fill(tail.Within(Circle(-21, -3, 7)), Foam);
    }

    private static void WolfHead(Pen pen, Pose pose)
    {
        var ruff = Polygon(2, -15, -7, -10, -4, -7, -10, -2, -5, 0, -7, 7, -1, 6, 1, 14, 6, 9, 10, 11, 13, -2);
        pen.Piece(ruff, WolfGrey.Lit(0.45f));
        // The ruff is painted before this move, in the neck's coordinates; all that follows is
        // measured from the head.
        using var head = pen.At(9, -9);
        pen.Piece(Polygon(1, -7, 6, -18, 8, -5), Slate);
        Jaw(pen, pose, 17, Foam);
        pen.Piece(Blob(-10, -9, 6, -11, 10, -3, 21, -2, 20, 5, 4, 5, -2, 10, -11, 6), WolfGrey);
        pen.Fill(Blob(0, 2, 9, 0, 19, 1, 18, 4, 4, 4.5f, -3, 8), Foam);
        pen.Piece(Polygon(-8, -5, -5, -19, 1, -8), WolfGrey);
        pen.Fill(Polygon(-6, -7, -4.6f, -14.5f, -1.6f, -8.5f), Slate.Shaded());
        pen.Fill(Oval(19.3f, -0.5f, 2.5f, 2.1f), Ink);
        pen.Eye(pose, 4.5f, -3, Gold);
        pen.Stroke(Line(1.5f, -6.3f, 8, -4), Ink, 1.3f);
    }

    private static void BearFur(Pen pen, Pose pose)
    {
        foreach (var (x, y) in ((float, float)[])[(-14, -7), (-3, -10), (-7, 2), (5, -1)])
            pen.Stroke(Line(x, y, x + 1, y + 3, x + 3, y + 1, x + 4, y + 4), BearBrown.Shaded(0.35f));
    }

    private static void BearHead(Pen pen, Pose pose)
    {
        using var head = pen.At(9, -2);
        pen.Piece(Circle(6, -12, 4), BearBrown.Shaded(0.2f));
        pen.Piece(Oval(0, 0, 13.5f, 12.5f), BearBrown.Lit(0.06f));
        pen.Piece(Circle(-7, -11, 4.8f), BearBrown);
        pen.Dot(-6.6f, -10.6f, 2.4f, Sand.Shaded(0.2f));
        // The extra 3 pixels apply to the jaw only, since the scope closes before the muzzle is
        // painted over its upper edge.
        using (pen.At(0, 3)) Jaw(pen, pose, 16, Sand.Shaded(0.15f));
        pen.Piece(Oval(11, 3.5f, 8, 5), Sand);
        pen.Fill(Oval(16.5f, 1.2f, 3, 2.3f), Ink);
        pen.Eye(pose, 2.5f, -3);
        pen.Eye(pose, 9.5f, -4);
        pen.Stroke(Line(-0.5f, -7, 4.5f, -5.3f), Ink, 1.2f);
    }

    /// <summary>
    /// Paints the open mouth and the lower jaw from a hinge at (2, 3). Call it before the upper
    /// face, which has to cover the hinge.
    /// </summary>
    private static void Jaw(Pen pen, Pose pose, float length, SKColor colour)
    {
        // The red gape stays outside the hinge's rotation and deepens by itself: for length 17 its
        // lowest point goes from y 4 at Strain 0 to 12 at Strain 1, while the jaw swings 34
        // degrees.
        pen.Fill(Polygon(2, 3, length - 3, 3, length - 5, 4 + 8 * pose.Strain), Red.Shaded());
        using var hinge = pen.At(2, 3, 34 * pose.Strain);
        // The tooth goes before the jaw so that the jaw hides its root.
        pen.Piece(Polygon(length - 7, 1, length - 5, -2.5f, length - 3.5f, 1), SKColors.White);
        pen.Piece(Box(0, 0, length - 2, 4.2f, 2), colour);
    }
}
