namespace Kestrune.Art.Buildings.Parts;

/// <summary>Places for things that stand in a row.</summary>
internal static class Spread
{
    /// <summary>At least two positions, the first and the last on the ends.</summary>
    public static IEnumerable<float> Evenly(float first, float last, int count) =>
        Enumerable.Range(0, count).Select(i => float.Lerp(first, last, i / (count - 1f)));

    /// <summary>A position and its mirror image.</summary>
    public static float[] BothSides(float x) => [-x, x];
}
