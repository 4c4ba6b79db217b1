namespace Kestrune.Platform.Text;

/// <summary>
/// Breaks a text into lines. It works in interface units, so a text wraps at the same words at every scale.
/// </summary>
internal sealed class TextLayout(Font font)
{
    /// <summary>Forgives rounding when a text is given exactly the room it asked for.</summary>
    private const float Slack = 0.01f;

    private readonly List<StyledChar> _characters = [];
    private readonly List<TextLine> _lines = [];
    private int _fontSize;
    private float _width;
    private bool _bold;
    private bool _cutsWord;

    public IReadOnlyList<StyledChar> Characters => _characters;
    public IReadOnlyList<TextLine> Lines => _lines;

    public float Height => _lines.Count == 0 ? 0 : _lines[^1].Bottom;

    public void Read(string markup, bool bold)
    {
        RichText.Parse(markup, _characters);
        _bold = bold;
    }

    /// <summary>Lays the text out in lines of at most <paramref name="maxWidth"/>, which may be infinite.</summary>
    /// <param name="keepWords">A word wider than a line runs past its end instead of being cut.</param>
    public void Arrange(int fontSize, float maxWidth, bool keepWords)
    {
        _lines.Clear();
        (_fontSize, _width, _cutsWord) = (fontSize, 0, false);
        for (int first = 0; first < _characters.Count;)
        {
            var (end, next) = FindBreak(first, maxWidth, keepWords);
            AddLine(first, end);
            first = next;
        }
    }

    public bool Fits(float width, float height) => !_cutsWord && _width <= width + Slack && Height <= height + Slack;

    /// <summary>Drops the lines that reach below a depth. The first line always stays.</summary>
    public void Truncate(float height)
    {
        while (_lines.Count > 1 && Height > height + Slack) _lines.RemoveAt(_lines.Count - 1);
    }

    public Typeface FaceOf(StyledChar character) => font.Face(_bold || character.Style.Bold);

    public int SizeOf(StyledChar character) => character.Style.Size ?? _fontSize;

    public float AdvanceOf(StyledChar character) => FaceOf(character).Advance(character.Value) * SizeOf(character);

    private (int End, int Next) FindBreak(int first, float maxWidth, bool keepWords)
    {
        float width = 0;
        int wordStart = first;
        for (int i = first; i < _characters.Count; i++)
        {
            char value = _characters[i].Value;
            if (value == '\n') return (i, i + 1);

            width += AdvanceOf(_characters[i]);
            if (value == ' ') wordStart = i + 1;
            if (value == ' ' || width <= maxWidth + Slack) continue;
            if (wordStart > first) return (wordStart, wordStart);
            if (keepWords || i == first) continue;

            _cutsWord = true;
            return (i, i);
        }

        return (_characters.Count, _characters.Count);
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
        _width = MathF.Max(_width, width);
    }
}
