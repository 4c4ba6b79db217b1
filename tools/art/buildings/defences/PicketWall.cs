using Kestrune.Art.Buildings.Parts;

namespace Kestrune.Art.Buildings.Defences;

/// <summary>Paints one upright of a wall at the origin. The step numbers its place, for a little variety.</summary>
internal delegate void Picket(Pen pen, float height, int step);

/// <summary>A wall of like things standing shoulder to shoulder: logs, stakes, bushes or bones.</summary>
internal sealed class PicketWall(string name, Picket picket, Picket post) : WallStyle(name)
{
    private const int StepsPerCell = 6;
    private const float Step = Cell.Tile / (float)StepsPerCell;

    /// <summary>The colour of the rail that binds the pickets, where they have one.</summary>
    public SKColor? Rail { get; init; }

    /// <summary>What a gate hangs from, where the wall's own post will not do.</summary>
    public Picket? GatePost { get; init; }

    public override void PaintGatePost(Pen pen, float x, float y, float height) =>
        Stand(pen, GatePost ?? post, x, y, height + 8, 0);

    protected override void Raise(Pen pen, Arms arms, float height)
    {
        if (arms.HasFlag(Arms.N)) RunSouth(pen, [4, 3, 2, 1], height);
        if (arms.HasFlag(Arms.W)) RunAcross(pen, -1, height);
        if (arms.HasFlag(Arms.E)) RunAcross(pen, 1, height);
        if (arms == Arms.None)
        {
            foreach (var x in Spread.BothSides(Step * 1.2f)) Stand(pen, picket, x, Foot, height, 1);
        }

        Stand(pen, post, 0, Foot - 1, height + 4, 0);
        if (arms.HasFlag(Arms.S)) RunSouth(pen, [-1], height);
    }

    // The outermost picket straddles the cell's edge: each of the two neighbours paints its half.
    private void RunAcross(Pen pen, int direction, float height)
    {
        for (var step = StepsPerCell / 2 + 1; step > 0; step--)
            Stand(pen, picket, direction * step * Step, Foot, height, Math.Min(step, StepsPerCell - step));
        var waist = Foot + height * 0.35f;
        if (Rail is { } rail) pen.Beam(0, waist, direction * Cell.Tile, waist, rail, 2.5f);
    }

    // Seen end on, a single file would be too thin to read as a wall.
    private void RunSouth(Pen pen, int[] steps, float height)
    {
        foreach (var step in steps)
        {
            Stand(pen, picket, 6.5f, Foot + step * Step, height, Math.Abs(step));
            Stand(pen, picket, -6.5f, Foot + (step - 0.5f) * Step, height, Math.Abs(step) + 1);
        }
    }

    private static void Stand(Pen pen, Picket upright, float x, float y, float height, int step)
    {
        using var place = pen.At(x, y);
        upright(pen, height, step);
    }
}
