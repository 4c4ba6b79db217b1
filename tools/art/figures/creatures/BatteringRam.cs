/*
 * Draws the ram from back to front: the pusher, then the uprights, log and roof, then the beam and
 * wheels. The pose is the kind that drives a fighter's body, and it is reread here for a machine:
 * Hips swing the log, Travel turns the wheels, Sway stirs the pennant and Fall breaks the frame
 * apart. The pusher is painted by its own Biped from a changed copy of the same pose.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Creatures;

/// <summary>A log with an iron ram's head, slung under a hide roof and pushed along by one of the raiders.</summary>
internal sealed record BatteringRam(Biped Crew) : Figure
{
    private const float SwingPerPixel = 2.6f;

    public override float ShadowRadius(Pose pose) => 36;

    public override void Paint(Pen pen, Pose pose)
    {
        var wreck = pose.Fall;
        using (pen.At(-38, 0, scale: 0.72f))
        {
            // Both copies are made using "with", so the pose read below and the Crew itself keep
            // their values.
            var pushing = pose with { LeadHand = new(1, 0.1f), NearHand = new(1.2f, 0.1f) };
            (Crew with { Tool = null, Back = null }).Paint(pen, pushing);
        }

        // All in this scope sinks 22 pixels as it breaks, and its contents allow for that: the log
        // rises 6 and so ends 16 lower, while the roof's -20 degrees on top of the frame's 9 leave
        // it at -11.
        using (pen.At(0, 22 * wreck + pose.Hips.Y * 0.4f, 9 * wreck))
        {
            foreach (var x in (float[])[-20, 18]) pen.Rod(Line(x, -14 - 18 * wreck, x * 0.9f, -50), DarkWood, 4.5f);
            using (pen.At(pose.Hips.X * SwingPerPixel, -30 - 6 * wreck)) PaintLog(pen);
            using (pen.At(-4 * wreck, 5 * wreck, -20 * wreck)) PaintRoof(pen, pose);
        }

        pen.Rod(Line(-26, -14 + 9 * wreck, 24, -14 + 9 * wreck), DarkWood, 5);
        // The spokes form a cross, which looks the same after a quarter turn, so they match again
        // at each whole unit of Travel.
        var roll = pose.Travel * 90;
        foreach (var x in (float[])[-16, 16]) PaintWheel(pen, x * (1 + 0.6f * wreck), roll, wreck);
    }

    private static void PaintLog(Pen pen)
    {
        foreach (var x in (float[])[-9, 9]) pen.Stroke(Line(x, -18, x, 0), Linen, 1.5f);
        pen.Piece(Box(-27, -6, 58, 12, 4), Wood);
        foreach (var x in (float[])[-11, 7]) pen.Piece(Box(x, -6.5f, 3.5f, 13, 1), Slate);
        pen.Piece(Blob(25, -10, 40, -11, 48, 0, 47, 9, 25, 9), Steel.Shaded(0.2f));
        pen.Dot(40, -2, 1.6f, Red);
        pen.Piece(Circle(30, -4, 7), Bone);
        pen.Stroke(Curve(34, -7, 24, -11, 27, -1.5f), Leather);
        pen.Stroke(Curve(27, -1.5f, 33, 1, 31, -4), Leather);
    }

    private static void PaintRoof(Pen pen, Pose pose)
    {
        pen.Rod(Line(-14, -58, -14, -76), DarkWood, 1.8f);
        pen.Piece(Polygon(-14, -76, -29, -72 + 2 * pose.Sway, -14, -67), Red);
        foreach (var x in (float[])[-4, 5, 14]) pen.Piece(Polygon(x - 2.5f, -60, x + 1, -69, x + 2.5f, -60), Bone);
        pen.Piece(Polygon(-21, -61, 20, -61, 28, -41, 19, -44, 10, -40, 0, -44, -10, -40, -19, -44, -29, -41), Red);
        foreach (var x in (float[])[-13, 12]) pen.Stroke(Line(x, -60, x * 1.25f, -45), Red.Shaded(0.4f));
        using var trophy = pen.At(-1, -52, scale: 0.52f);
        // A fixed pose keeps the trophy's face the same whatever the ram is doing.
        Faces.Skull(pen, Pose.Rest with { Fall = 1 });
    }

    private static void PaintWheel(Pen pen, float x, float degrees, float wreck)
    {
        using var axle = pen.At(x, -10 + 5 * wreck);
        // Squashing before rotating keeps the flattening vertical at any roll. It also matches the
        // lowered axle: 10 up with radius 10 when whole, 5 up with radius 5 when wrecked, so the
        // rim still meets the ground.
        pen.Canvas.Scale(1, 1 - 0.5f * wreck);
        pen.Canvas.RotateDegrees(degrees);
        pen.Piece(Circle(0, 0, 10), Slate);
        pen.Modelled(Circle(0, 0, 7.8f), Wood);
        pen.Stroke(Line(-7, 0, 7, 0, 0, 0, 0, -7, 0, 7), DarkWood, 1.3f);
        pen.Piece(Circle(0, 0, 2.2f), Steel);
    }
}
