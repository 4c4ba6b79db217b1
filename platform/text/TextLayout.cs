namespace Kestrune.Platform.Text;

/// <summary>The characters <c>First</c> up to <c>End</c>, with the line's depths from the top of the text.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Baseline, float Bottom);

/// <summary>
/// Breaks a text into lines. It works in interface units, so a text wraps at the same words at every scale.
/// </summary>
internal sealed class TextLayout(Font font)
{
    /// <summary>Forgives rounding when a text is given exactly the room it asked for.</summary>
    public const float Slack = 0.01f;

    private readonly List<StyledChar> _characters = [];
    private readonly List<TextLine> _lines = [];
    private bool _bold;

    public IReadOnlyList<StyledChar> Characters => _characters;
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size of the characters that no tag sizes.</summary>
    public int FontSize { get; private set; }

    public float Width { get; private set; }
    public float Height => _lines.Count == 0 ? 0 : _lines[^1].Bottom;

    /// <summary>A word was wider than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string markup, bool bold)
    {
        RichText.Parse(markup, _characters);
        _bold = bold;
    }

    /// <summary>Lays the text out in lines of at most <paramref name="maxWidth"/>, which may be infinite.</summary>
    public void Arrange(int fontSize, float maxWidth)
    {
        _lines.Clear();
        (FontSize, Width, SplitsWord) = (fontSize, 0, false);
        for (int first = 0; first < _characters.Count;)
        {
            var (end, next) = FindBreak(first, maxWidth);
            AddLine(first, end);
            first = next;
        }
    }

    public bool Fits(float width, float height) => !SplitsWord && Width <= width + Slack && Height <= height + Slack;

    /// <summary>Drops the lines that reach below a depth. The first line always stays.</summary>
    public void Truncate(float height)
    {
        while (_lines.Count > 1 && Height > height + Slack) _lines.RemoveAt(_lines.Count - 1);
    }

    public Typeface FaceOf(StyledChar character) => font.Face(_bold || character.Style.Bold);

    public int SizeOf(StyledChar character) => character.Style.Size ?? FontSize;

    public float AdvanceOf(StyledChar character) => FaceOf(character).Advance(character.Value) * SizeOf(character);

    private (int End, int Next) FindBreak(int first, float maxWidth)
    {
        float width = 0;
        int wordStart = first;
        for (int i = first; i < _characters.Count; i++)
        {
            char value = _characters[i].Value;
            if (value == '\n') return (i, i + 1);

            width += AdvanceOf(_characters[i]);
            if (value == ' ') wordStart = i + 1;
            else if (width > maxWidth + Slack && i > first) return BreakBefore(i, wordStart, first);
        }

        return (_characters.Count, _characters.Count);
    }

    private (int End, int Next) BreakBefore(int overflowing, int wordStart, int lineStart)
    {
        if (wordStart > lineStart) return (wordStart, wordStart);
        SplitsWord = true;
        return (overflowing, overflowing);
    }

    private void AddLine(int first, int end)
    {
        while (end > first && _characters[end - 1].Value == ' ') end--;

        float width = 0;
        int tallest = SizeOf(_characters[first]);
        for (int i = first; i < end; i++)
        {
            width += AdvanceOf(_characters[i]);
            tallest = Math.Max(tallest, SizeOf(_characters[i]));
        }

        var metrics = font.Regular;
        float top = _lines.Count == 0 ? 0 : Height + metrics.LineGap * tallest;
        float baseline = top + metrics.Ascent * tallest;
        _lines.Add(new TextLine(first, end, width, baseline, baseline + metrics.Descent * tallest));
        Width = MathF.Max(Width, width);
    }
}
