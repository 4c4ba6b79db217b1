using System.Numerics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Moves a structure's picture from its anchor cell onto its whole footprint.</summary>
internal static class Footprints
{
    private static readonly Matrix3x2 QuarterTurn = Matrix3x2.CreateRotation(MathF.PI / 2);

    /// <summary>For a code-drawn tile: in the middle, and as large as the footprint's shorter side.</summary>
    public static Matrix3x2 Centred(in Structure structure)
    {
        var (width, height) = (structure.SizeW, structure.SizeH);
        var turn = structure is { Kind: StructureKind.FishingPier, Rotated: true } ? QuarterTurn : Matrix3x2.Identity;
        return turn * Matrix3x2.CreateScale(Math.Min(width, height))
            * Matrix3x2.CreateTranslation((width - 1) / 2f, (height - 1) / 2f);
    }

    /// <summary>
    /// For a picture held by its foot. To fit a rotated footprint, that of a long flat building is turned, and any
    /// other is stretched, so that its roof stays on top.
    /// </summary>
    public static Matrix3x2 Standing(StructureKind kind, bool rotated)
    {
        float width = Balance.FootprintW(kind), height = Balance.FootprintH(kind);
        var fit = !rotated ? Matrix3x2.Identity
            : kind is StructureKind.Range or StructureKind.FishingPier ? QuarterTurn
            : Matrix3x2.CreateScale(height / width, width / height);
        return Matrix3x2.CreateTranslation(0, -height / 2) * fit * Middle(kind, rotated);
    }

    /// <summary>From the foot of the anchor cell to the foot of the footprint.</summary>
    public static Matrix3x2 Foot(StructureKind kind, bool rotated) =>
        Matrix3x2.CreateTranslation((Balance.FootprintW(kind, rotated) - 1) / 2f, 0);

    /// <summary>From the foot of the anchor cell to the middle of the footprint.</summary>
    public static Matrix3x2 Middle(StructureKind kind, bool rotated) =>
        Foot(kind, rotated) * Matrix3x2.CreateTranslation(0, Balance.FootprintH(kind, rotated) / 2f);
}
