using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Art;

/// <summary>
/// The pictures of the marks and signs. The sheets have one for each use, in the style of the world; without them a
/// few code-drawn shapes serve for all.
/// </summary>
internal sealed class MarkArt(ArtCatalog? art)
{
    /// <summary>Outlines a cell.</summary>
    public Sprite Ring { get; } = Pick(art, "ring");

    /// <summary>Spreads from an order or an alarm.</summary>
    public Sprite Ripple { get; } = Pick(art, "ripple", "ring");

    /// <summary>Lies under a selected unit.</summary>
    public Sprite Halo { get; } = Pick(art, "halo", "ring");

    /// <summary>Goes round an inspected building.</summary>
    public Sprite Frame { get; } = Pick(art, "frame", "ring");

    /// <summary>Fills a cell.</summary>
    public Sprite Tile { get; } = Pick(art, "tile", "white");

    /// <summary>Edges a tile with its full colour, which a wash alone loses on the sheets' bright grass.</summary>
    public Sprite? TileRim { get; } = art?.Named("mark_ring");

    public Sprite Dot { get; } = Pick(art, "dot", "white");
    public Sprite Bolt { get; } = Pick(art, "bolt", "white");
    public Sprite Pennant { get; } = Pick(art, "pennant", "white");
    public Sprite Pip { get; } = Pick(art, "pip");
    public Sprite Flag { get; } = Pick(art, "flag");
    public Sprite Bell { get; } = Pick(art, "bell");
    public Sprite Cross { get; } = Pick(art, "cross");
    public Sprite NoPath { get; } = Pick(art, "nopath");
    public Sprite Vacant { get; } = Pick(art, "vacant");
    public Sprite NoFarmer { get; } = Pick(art, "nofarmer");

    /// <summary>For numbers that stand alone on the map.</summary>
    public IReadOnlyList<Sprite> Digits { get; } = Numerals(art, "digit");

    /// <summary>For numbers on a <see cref="Pip"/>.</summary>
    public IReadOnlyList<Sprite> Counts { get; } = Numerals(art, "count");

    private static Sprite Pick(ArtCatalog? art, string name, string? codeDrawn = null) =>
        art?.Named($"mark_{name}") ?? TileArt.Get(codeDrawn ?? name);

    private static Sprite[] Numerals(ArtCatalog? art, string family) =>
        [.. Enumerable.Range(0, 10).Select(digit => art?.Named($"mark_{family}{digit}") ?? TileArt.Digit(digit))];
}
