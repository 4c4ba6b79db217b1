/*
 * Builds horses as Quadruped values whose head, tail and cover are delegates, run with the pen and
 * pose when a frame is painted. The colours are captured when the horse is built. Barded starts
 * from Saddled and swaps the cover alone, so a change to the shared build, head, tail or feet
 * reaches both.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Creatures;

/// <summary>Mounts, waiting for a rider.</summary>
internal static class Horses
{
    public static Quadruped Saddled(SKColor coat, SKColor mane, SKColor blanket) =>
        new(Length: 20, Depth: 10.5f, Leg: 19, LegWidth: 5.2f, coat)
        {
            Head = Head(coat, mane),
            Tail = (pen, _) => pen.Piece(Blob(3, -3, -10, -6, -11, 8, -14, 19, -14, 19, -3, 13, -2, 2), mane),
            Cover = (pen, _) => pen.Piece(Box(-11, -11, 18, 14, 3), blanket),
            Feet = DarkWood.Shaded(),
        };

    /// <summary>A war horse under a scalloped cloth.</summary>
    public static Quadruped Barded(SKColor coat, SKColor mane, SKColor cloth) => Saddled(coat, mane, cloth) with
    {
        Cover = (pen, pose) =>
        {
            var hem = 15 + pose.Sway;
            var drape = Blob(
                -23, -11, 0, -10, 23, -13, 23, hem, 23, hem, 12, hem + 3, 0, 9, -12, hem + 3, -25, hem, -25, hem);
            // Gold fills the whole drape first. The cloth then covers its overlap with a copy
            // moved 3 pixels up, which leaves a gold trim along the lower edge.
            pen.Piece(drape, Gold);
            pen.Modelled(drape.Within(drape.Moved(0, -3)), cloth);
        },
    };

    private static Part Head(SKColor coat, SKColor mane) => (pen, pose) =>
    {
        pen.Piece(Blob(-7, -2, -4, -17, 8, -27, 13, -20, 3, 0), mane);
        pen.Piece(Blob(-6, 3, 2, -16, 11, -22, 16, -11, 9, 10), coat);
        // The neck is painted before this tilt begins, so the 32 degrees turn only the head, whose
        // skull then covers the joint.
        using var head = pen.At(12, -17, 32);
        pen.Piece(Polygon(-6, -3, -9, -13, -1, -6), coat);
        var skull = Blob(-8, -7, 5, -7, 18, -5, 18, 6, 5, 6, -7, 8);
        pen.Piece(skull, coat);
        pen.Fill(skull.Within(Circle(19, 0, 7)), coat.Shaded(0.3f));
        pen.Stroke(Line(10, -5, 10, 5, -6, 12), DarkWood, 1.2f);
        pen.Dot(15, -1.5f, 0.9f, Ink);
        pen.Eye(pose, 2.5f, -1.5f);
    };
}
