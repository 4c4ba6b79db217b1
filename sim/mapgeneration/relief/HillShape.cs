using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The outline of a hill: one or two merged ellipses and, on a large one, a second tier.</summary>
/// <param name="Surroundings">Every cell that building the hill may change.</param>
internal sealed record HillShape(CellRect Surroundings, HillShape.Tier Lower, HillShape.Tier? Upper)
{
    public const int EdgeClear = 3;

    private const int SmallestRadius = 3;
    private const int LargeExtraRadius = 3;
    private const int LobeOverhang = 2;
    private const int UpperMinTop = 4;

    /// <summary>Draws a hill somewhere on the map, or null when the draw gives none worth building.</summary>
    public static HillShape? Draw(CellRect map, Rng rng)
    {
        int room = Math.Min(map.Width, map.Height) switch { > 47 => 2, > 33 => 1, _ => 0 };
        bool large = room > 0 && rng.Chance(1, 3);
        int extra = large ? LargeExtraRadius : 0;
        int rx = rng.Range(SmallestRadius, SmallestRadius + 1 + room) + extra;
        int ry = rng.Range(SmallestRadius, SmallestRadius + room) + extra;

        var centres = new CellRect(map.X0 + rx, map.Y0 + ry, map.X1 - rx, map.Y1 - ry).Grown(-EdgeClear);
        if (centres.Width < 1 || centres.Height < 1) return null;

        var body = new Ellipse(centres.Pick(rng), rx, ry);
        var lower = Trimmed(DrawBlob(body, rng));
        if (!lower.HasTopOf(Balance.HillMinTop)) return null;

        var surroundings = CellRect.Around(body.Centre, rx, ry).Grown(EdgeClear);
        return new HillShape(surroundings, lower, large ? TierOn(lower) : null);
    }

    private static Mask DrawBlob(Ellipse body, Rng rng)
    {
        var (centre, rx, ry) = body;
        var lobe = new Ellipse(CellRect.Around(centre, rx / 2, ry / 2).Pick(rng), rx - 1, ry - 1);
        bool twoLobes = rng.Chance(2, 3);
        var bounds = CellRect.Around(centre, rx, ry).Grown(LobeOverhang);
        return new Mask(bounds, bounds.Where(cell => body.Contains(cell) || (twoLobes && lobe.Contains(cell))));
    }

    /// <summary>Keeps a blob's top and the rim that touches it, which sheds every spike.</summary>
    private static Tier Trimmed(Mask blob)
    {
        var top = blob.Erode(Heading.All);
        return new Tier(1, blob.Subset(cell => top.Contains(cell) || top.CountBeside(cell, Heading.All) > 0), top);
    }

    /// <summary>A second tier, if there is room for one with an unbroken terrace around it.</summary>
    private static Tier? TierOn(Tier lower)
    {
        var cells = lower.Top.Erode(Heading.Straight).Erode(Heading.Straight);
        var upper = new Tier(Elevation.MaxLevel, cells, cells.Erode(Heading.All));
        var terrace = lower.Top.Subset(cell => !cells.Contains(cell));
        return upper.HasTopOf(UpperMinTop) && terrace.Connected() ? upper : null;
    }

    /// <summary>One level of a hill. Its <paramref name="Top"/> is what lies inside the rim of cliffs.</summary>
    internal sealed record Tier(int Level, Mask Cells, Mask Top)
    {
        public bool HasTopOf(int cells) => Top.Count >= cells && Top.Connected();
    }
}
