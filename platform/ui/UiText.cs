using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;

namespace Kestrune.Platform.Ui;

/// <summary>
/// A text with bold, colour and size tags. It is laid out again only when something that shapes it has changed;
/// moving, fading or recolouring it costs nothing.
/// </summary>
public sealed class UiText : UiGraphic
{
    private const int OutlineCopies = 8;

    private readonly GlyphAtlas _atlas;
    private readonly TextLayout _layout;
    private readonly TextMesh _mesh;
    private Shape _built;
    private (Wording Wording, float Width, float Height) _measured;

    public UiText(UiNode parent, string name) : base(parent, name)
    {
        var font = ((UiCanvas)parent.Nearest(node => node is UiCanvas)!).System.Font;
        (_atlas, _layout, _mesh) = (font.Atlas, new TextLayout(font), new TextMesh(font.Atlas));
    }

    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 14;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; }

    /// <summary>Lines break at the rectangle's width; otherwise they run past it.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Lines that reach below the rectangle are left out, though never the first.</summary>
    public bool Truncates { get; set; }

    /// <summary>When set, the text shrinks from <see cref="FontSize"/> as far as this size until it fits.</summary>
    public int? BestFitMin { get; set; }

    /// <summary>The colour of a rim around the letters, and its width in units.</summary>
    public (Color Color, float Width)? Outline { get; set; }

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string PlainText
    {
        get
        {
            _layout.Read(Text, Bold);
            return string.Concat(_layout.Characters.Select(character => character.Value));
        }
    }

    /// <summary>The whole text shows within its rectangle, with no word cut in two.</summary>
    public bool Fits => Arrange(Extent);

    private Wording CurrentWording => new(Text, FontSize, Bold, Wraps, BestFitMin);

    /// <summary>The height in units that the text takes at its full size and a given width; 0 when empty.</summary>
    public float MeasureHeight(float width)
    {
        if (_measured.Wording == CurrentWording && _measured.Width == width) return _measured.Height;
        _layout.Read(Text, Bold);
        ArrangeAt(FontSize, width);
        _measured = (CurrentWording, width, _layout.Height);
        return _layout.Height;
    }

    internal override void Paint(DrawList list, in Placement placement)
    {
        float scale = MathF.Min(placement.Scale.X, placement.Scale.Y);
        if (Text.Length == 0 || scale <= 0) return;
        Rebuild(new Shape(CurrentWording, Extent, Align, Truncates, scale, _atlas.Generation));

        var area = Placement.Snapped(placement.Rect);
        var topLeft = new Vector2(area.X, area.YMax);
        var ink = Color.Faded(placement.Alpha);
        if (Outline is var (rim, width)) PaintOutline(list, topLeft, rim.Faded(ink.A), width * scale);
        _mesh.Draw(list, topLeft, ink);
    }

    private void PaintOutline(DrawList list, Vector2 topLeft, Color color, float width)
    {
        float reach = MathF.Max(1, MathF.Floor(width));
        for (int step = 0; step < OutlineCopies; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / OutlineCopies);
            _mesh.Draw(list, topLeft + Vector2.Round(new Vector2(cos, sin) * reach), color, ignoreTags: true);
        }
    }

    private void Rebuild(Shape shape)
    {
        if (shape == _built) return;
        _built = shape;
        Arrange(shape.Box);
        if (Truncates) _layout.Truncate(shape.Box.Y);
        _mesh.Build(_layout, shape.Box, Align, shape.Scale);
    }

    /// <summary>Lays the text out at the largest allowed size that fits, or else the smallest.</summary>
    private bool Arrange(Vector2 box)
    {
        _layout.Read(Text, Bold);
        for (int size = FontSize; ; size--)
        {
            ArrangeAt(size, box.X);
            if (_layout.Fits(box.X, box.Y)) return true;
            if (size <= (BestFitMin ?? FontSize)) return false;
        }
    }

    // A label that cannot shrink any further looks better spilling into its margins than cut in two.
    private void ArrangeAt(int size, float width) =>
        _layout.Arrange(size, Wraps ? MathF.Max(1, width) : float.PositiveInfinity, keepWords: BestFitMin is not null);

    private readonly record struct Wording(string Text, int FontSize, bool Bold, bool Wraps, int? BestFitMin);

    private readonly record struct Shape(
        Wording Wording, Vector2 Box, TextAlign Align, bool Truncates, float Scale, int Generation);
}
