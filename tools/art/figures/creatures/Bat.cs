/*
 * Draws the bat and supplies its clips. Each flying clip turns an angle into a Pose through Beat,
 * and Paint reads that pose's Hips, Lean, Sway and Fall to place the body, then the wings and head
 * inside it. The record adds no state of its own, so a frame is decided by the pose it gets.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Creatures;

/// <summary>The carrion bat, which flies high over its own shadow.</summary>
internal sealed record Bat : Figure
{
    private const float Altitude = 84;

    private static readonly SKColor Fur = Violet.Shaded(0.5f);

    /// <summary>
    /// Idle, look and attack spend three frames on each wingbeat; look fits two beats into 6. The
    /// attack replaces the Hips from Beat, so the bob gives way to a swoop, 48 pixels down when
    /// turn is π.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        Flapping("idle", 3, beats: 1, _ => 0).Times(2),
        Flapping("look", 6, beats: 2, turn => 16 * MathF.Sin(turn)),
        Flapping("walk", 4, beats: 1, _ => 12).Times(3),
        Flapping("run", 4, beats: 1, _ => 26).Times(2),
        Clip.Cycle("attack", 6, turn => Beat(2 * turn, 30 * MathF.Sin(turn)) with
        {
            Hips = new(8 * MathF.Sin(turn / 2), 48 * MathF.Sin(turn / 2)),
        }),
        Moves.Death,
    ];

    public override float ShadowRadius(Pose pose) => 16 * pose.Fall;

    public override void Paint(Pen pen, Pose pose)
    {
        // Squaring Fall makes the drop start slowly: at Fall 0.5 the height is still 65.25.
        var height = float.Lerp(Altitude, 9, pose.Fall * pose.Fall);
        using var body = pen.At(pose.Hips.X, pose.Hips.Y - height, pose.Lean + 170 * pose.Fall);
        PaintWing(pen, pose, 1);
        PaintWing(pen, pose, -1);
        pen.Piece(Oval(0, 4, 6.5f, 8.5f), Fur);
        pen.Fill(Oval(1, 6, 3.5f, 4.5f), Violet.Lit(0.2f));
        using var head = pen.At(1, -6, scale: 0.68f);
        pen.Piece(Polygon(-10, -2, -11, -22, -1, -9).Plus(Polygon(2, -9, 11, -22, 11, -2)), Violet);
        Faces.Skull(pen, pose);
    }

    private static Clip Flapping(string name, int frames, int beats, Func<float, float> leanAt) =>
        Clip.Cycle(name, frames, turn => Beat(beats * turn, leanAt(turn)));

    private static Pose Beat(float turn, float lean) =>
        new() { Sway = MathF.Sin(turn), Hips = new(0, 2 * MathF.Sin(turn)), Lean = lean };

    private static void PaintWing(Pen pen, Pose pose, int side)
    {
        // The mirroring Scale comes after the rotation, so the angle needs the sign of side for
        // both wings to rise together.
        using var shoulder = pen.At(3 * side, 1, -32 * pose.Sway * side * (1 - pose.Fall));
        pen.Canvas.Scale(side, 1);
        pen.Piece(Polygon(0, -3, 13, -13, 30, -4, 23, -2, 21, 6, 15, 2, 11, 9, 6, 4, 0, 7), Violet);
        pen.Stroke(Line(21, 5, 13, -12, 11, 8), Fur, 1.1f);
        pen.Stroke(Line(0, -3, 13, -12.5f, 29, -4.5f), Bone, 1.5f);
    }
}
