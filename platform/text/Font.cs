namespace Kestrune.Platform.Text;

/// <summary>The built-in font, regular and bold, with the atlas of the glyphs drawn so far.</summary>
internal sealed class Font
{
    public Typeface Regular { get; } = new("LiberationSans-Regular.ttf");
    public Typeface Bold { get; } = new("LiberationSans-Bold.ttf");
    public GlyphAtlas Atlas { get; } = new();

    public Typeface Face(bool bold) => bold ? Bold : Regular;
}
