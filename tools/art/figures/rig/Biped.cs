/*
 * Draws a posed two-legged figure by nesting pen scopes, so that each joint carries what hangs
 * from it. Paint works up from the ground: it applies the topple, finds the hips, then paints what
 * hangs behind, the legs and the upper body. PaintRiding takes the same route from a saddle, with
 * one leg. Later strokes cover earlier ones, so the order of calls is the order of depth.
 */
namespace Kestrune.Art.Figures.Rig;

/// <summary>Paints clothing on a trunk, about the hips. Garments are layered with <c>+</c>.</summary>
internal delegate void Garment(Pen pen, Physique body);

/// <summary>The jointed two-legged figure that every people is dressed on, seen three-quarters on.</summary>
internal sealed record Biped(Physique Body, SKColor Skin) : Figure
{
    private const float HeadAboveNeck = 8.5f;
    private const float FallenDegrees = -86;

    public Part? Head { get; init; }

    /// <summary>
    /// Nothing else paints the trunk, so a null here leaves a gap between the limbs.
    /// </summary>
    public Garment? Clothes { get; init; }

    /// <summary>Hangs from the neck, behind everything else.</summary>
    public Part? Back { get; init; }

    public Part? Tail { get; init; }

    public Part? Tool { get; init; }

    public Part? Shield { get; init; }

    public SKColor? Sleeves { get; init; }

    public SKColor? Breeches { get; init; }

    public SKColor? Boots { get; init; }

    /// <summary>False for a spirit, which drifts.</summary>
    public bool HasLegs { get; init; } = true;

    public override float ShadowRadius(Pose pose) => Body.Girth + 7 + 11 * pose.Fall;

    public override void Paint(Pen pen, Pose pose)
    {
        // A falling body slides forward as it tips back, so that it comes to lie over its own shadow.
        var slide = (Body.Leg + Body.Trunk) * 0.7f * pose.Fall;
        using var toppled = pen.At(slide, -Body.Girth * 0.55f * pose.Fall, FallenDegrees * pose.Fall);
        var hips = pose.Hips + new SKPoint(0, -Body.Leg);
        PaintBehind(pen, pose, hips);
        if (HasLegs)
        {
            PaintLeg(pen, hips, Body.Girth * 0.42f, pose.FarFoot, 0.2f);
            PaintLeg(pen, hips, -Body.Girth * 0.42f, pose.NearFoot, 0);
        }

        PaintUpperBody(pen, pose, hips);
    }

    /// <summary>Paints the figure astride a mount, about the saddle.</summary>
    public void PaintRiding(Pen pen, Pose pose)
    {
        // The saddle stands in for the hips, so the caller must already have applied the mount's
        // movement and any fall.
        PaintBehind(pen, pose, SKPoint.Empty);
        PaintLeg(pen, SKPoint.Empty, 0, new SKPoint(0.2f, 0.9f), 0);
        PaintUpperBody(pen, pose, SKPoint.Empty);
    }

    private void PaintBehind(Pen pen, Pose pose, SKPoint hips)
    {
        using (pen.At(hips.X - Body.Girth * 0.6f, hips.Y, 60 * -pose.Fall)) Tail?.Invoke(pen, pose);
        using var trunk = pen.At(hips.X, hips.Y, Body.Stoop + pose.Lean);
        using (pen.At(7 - Body.Girth, -Body.Trunk)) Back?.Invoke(pen, pose);
    }

    private void PaintLeg(Pen pen, SKPoint hips, float side, SKPoint step, float shade)
    {
        // The ankle is measured from the origin, not the hips, so feet stay planted while the hips
        // bob and the knee takes up the difference. With Leg 10 the stride is 14, and a step of
        // (0.5, -0.2) puts the ankle at (side + 7, -5.8).
        var ankle = new SKPoint(side + step.X * Body.Stride, step.Y * Body.Stride - 3);
        var leg = Limb(hips + new SKPoint(side, -1), ankle, Body.Leg - 1.5f, 1);
        pen.Piece(leg.Thick(Body.Limb + 0.6f), (Breeches ?? Skin).Shaded(shade));

        var heel = Body.Limb / 2 + 1;
        // Only a lifted foot tilts: a step.X of -0.4 gives 18 degrees clockwise, toe down, as it
        // trails behind.
        using var foot = pen.At(ankle.X, ankle.Y, step.Y < 0 ? -step.X * 45 : 0);
        var boot = Shapes.Blob(-heel, -3.5f, heel, -3.5f, heel, -1, heel + 4, -0.5f, heel + 4, 3, -heel, 3, -heel, 3);
        pen.Piece(boot, (Boots ?? Skin).Shaded(shade));
    }

    private void PaintUpperBody(Pen pen, Pose pose, SKPoint hips)
    {
        using var trunk = pen.At(hips.X, hips.Y, Body.Stoop + pose.Lean);
        var leadShoulder = new SKPoint(Body.Girth * 0.6f, 5 - Body.Trunk);
        var nearShoulder = new SKPoint(-Body.Girth * 0.62f, 5 - Body.Trunk);
        var leadHand = Reach(leadShoulder, pose.LeadHand);
        var nearHand = Reach(nearShoulder, pose.NearHand);

        if (pose.Streak > 0) PaintStreak(pen, leadShoulder, pose.Streak);
        PaintArm(pen, leadShoulder, leadHand, 0.2f);
        Clothes?.Invoke(pen, Body);
        // The head is painted once, before a raised tool or after a lowered one; the near arm and
        // shield come later and cover both.
        if (pose.ToolAloft) PaintHead(pen, pose);
        // The trunk scope has already turned by stoop and lean. Taking the stoop off again leaves
        // Tool + Lean, so Stoop 20, Lean 5 and Tool 20 show the tool at 25 degrees.
        using (pen.At(leadHand.X, leadHand.Y, pose.Tool - Body.Stoop)) Tool?.Invoke(pen, pose);
        PaintHand(pen, leadHand);
        if (!pose.ToolAloft) PaintHead(pen, pose);
        PaintArm(pen, nearShoulder, nearHand, 0);
        PaintHand(pen, nearHand);
        using (pen.At(nearHand.X + 1, nearHand.Y - 1, -Body.Stoop)) Shield?.Invoke(pen, pose);
    }

    private void PaintHead(Pen pen, Pose pose)
    {
        // This cancels the stoop and two fifths of the lean, so the face stays nearly level: a
        // lean of 10 turns it by 6.
        using var neck = pen.At(1, -Body.Trunk, pose.Nod - Body.Stoop - pose.Lean * 0.4f, Body.HeadScale);
        using var head = pen.At(0, -HeadAboveNeck);
        Head?.Invoke(pen, pose);
    }

    // Hands are posed as for an upright back, so a stooping figure holds things just as high.
    private SKPoint Reach(SKPoint shoulder, SKPoint hand) =>
        shoulder + SKMatrix.CreateRotationDegrees(-Body.Stoop).MapPoint(hand.X * Body.Arm, hand.Y * Body.Arm);

    /// <summary>
    /// The -1 bends the elbow backwards, where PaintLeg's 1 bends the knee forwards.
    /// </summary>
    private void PaintArm(Pen pen, SKPoint shoulder, SKPoint hand, float shade) =>
        pen.Piece(Limb(shoulder, hand, Body.Arm, -1).Thick(Body.Limb), (Sleeves ?? Skin).Shaded(shade));

    private void PaintHand(Pen pen, SKPoint hand) =>
        pen.Piece(Shapes.Circle(hand.X, hand.Y, Body.Limb * 0.36f + 1.3f), Skin);

    private void PaintStreak(Pen pen, SKPoint shoulder, float strength)
    {
        var radius = Body.Arm + 22;
        using var scope = pen.At(shoulder.X, shoulder.Y);
        // Taking away a circle shifted back by 7 leaves a crescent about 8 wide ahead and nothing
        // behind; the box keeps the quarter from overhead to just below the shoulder.
        var arc = Shapes.Circle(0, 0, radius).Minus(Shapes.Circle(-7, 2, radius - 1));
        pen.Fill(arc.Within(Shapes.Box(-4, -radius, radius + 4, radius + 2)), SKColors.White.Faded(0.65f * strength));
    }
}
