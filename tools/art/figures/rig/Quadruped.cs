/*
 * Draws a four-legged figure, with an optional Biped on its back. Paint builds one matrix for the
 * barrel's place and tilt, and PaintLeg uses it to find the top of each leg while the feet stay in
 * ground coordinates. The barrel's own scope then repeats that tilt for the tail, cover, head and
 * rider, painted in that order over the legs.
 */
namespace Kestrune.Art.Figures.Rig;

/// <summary>The jointed four-legged figure. Length and depth are half those of the barrel.</summary>
internal sealed record Quadruped(float Length, float Depth, float Leg, float LegWidth, SKColor Coat) : Figure
{
    /// <summary>Neck and head, about the withers.</summary>
    public required Part Head { get; init; }

    public required Part Tail { get; init; }

    /// <summary>Markings or harness, about the middle of the barrel.</summary>
    public Part? Cover { get; init; }

    public SKColor? Feet { get; init; }

    public Biped? Rider { get; init; }

    public override float ShadowRadius(Pose pose) => Length + 7;

    public override void Paint(Pen pen, Pose pose)
    {
        var centre = pose.Hips + new SKPoint(0, float.Lerp(-Leg - Depth * 0.5f, -Depth * 0.85f, pose.Fall));
        // Turning about a point near the hind legs lifts the forequarters. The translation must
        // come after the rotation, or the pivot would shift.
        var rearing = SKMatrix.CreateRotationDegrees(-pose.Rear, -Length * 0.6f, 0);
        var frame = rearing.PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));

        // The two shaded far legs go first. Each foot pose drives a diagonal pair, as in a trot.
        PaintLeg(pen, pose, frame, -Length * 0.45f, pose.NearFoot, 0.28f);
        PaintLeg(pen, pose, frame, Length * 0.72f, pose.FarFoot, 0.28f);
        PaintLeg(pen, pose, frame, -Length * 0.7f, pose.FarFoot, 0);
        PaintLeg(pen, pose, frame, Length * 0.45f, pose.NearFoot, 0);

        var middle = frame.MapPoint(0, 0);
        using var barrel = pen.At(middle.X, middle.Y, -pose.Rear);
        using (pen.At(-Length * 0.92f, -Depth * 0.45f, pose.Sway * 12 - pose.Fall * 20)) Tail(pen, pose);
        pen.Piece(Barrel(), Coat);
        Cover?.Invoke(pen, pose);
        using (pen.At(Length * 0.7f, -Depth * 0.3f, pose.Nod + 52 * pose.Fall)) Head(pen, pose);
        // The barrel has turned by -Rear, so adding 0.6 of it back tips the rider by only 12
        // degrees when Rear is 30.
        using (pen.At(-2 - 4 * pose.Fall, 1 - Depth, pose.Rear * 0.6f - 78 * pose.Fall, Rider?.Scale ?? 1))
        {
            Rider?.PaintRiding(pen, pose);
        }
    }

    private SKPath Barrel()
    {
        var (x, y) = (Length * 1.12f, Depth);
        return Shapes.Blob(-x, -y, 0, -y * 0.85f, x, -y * 1.35f, x, y * 1.15f, 0, y * 0.85f, -x, y * 1.05f);
    }

    private void PaintLeg(Pen pen, Pose pose, SKMatrix frame, float along, SKPoint step, float shade)
    {
        var side = Math.Sign(along);
        var top = frame.MapPoint(along, Depth * 0.3f);
        // Only forelegs leave the ground: a Rear of 20 moves the foot 8 forward and 15 up.
        var lift = side > 0 ? Math.Max(0, pose.Rear) : 0;
        var foot = new SKPoint(
            along + (step.X * 0.8f + side * pose.Fall * 0.8f) * Leg + lift * 0.4f, step.Y * Leg - 2.5f - lift * 0.75f);
        var leg = Limb(top, foot, Leg + Depth * 0.2f - 1.5f, side);
        // The height limit stops the haunch 1 pixel below ground level when the body sinks in a
        // fall.
        var haunch = Shapes.Oval(top.X, top.Y + 2, LegWidth * 0.8f, Math.Min(Depth * 0.8f, -top.Y - 1));
        pen.Piece(leg.Thick(LegWidth).Plus(haunch), Coat.Shaded(shade + 0.06f));
        pen.Piece(Shapes.Box(foot.X - LegWidth / 2, foot.Y - 2, LegWidth + 2, 4.5f, 2), (Feet ?? Coat).Shaded(shade));
    }
}
