namespace Kestrune.Game.HeadsUp.Feed;

/// <summary>The last few sentences that the game said, oldest first. Times are seconds on the frame clock.</summary>
public sealed class EventFeed
{
    public const int MaxLines = 3;
    public const float Hold = 6;
    public const float FadeOut = 1;

    private readonly List<Line> _lines = [];

    /// <param name="At">When it was last said.</param>
    public readonly record struct Line(string Text, float At, bool Warning);

    public int Count => _lines.Count;

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public Line this[int index] => _lines[index];

    public IReadOnlyList<Line> Lines => [.. _lines];

    /// <summary>Adds each line of a text, with the camps' raid forecasts merged into one.</summary>
    public void Push(string? text, float now, bool warning = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        foreach (string part in WaveSummary.Merge(text).Split('\n', Tidy)) Add(new Line(part, now, warning));
        Version++;
    }

    public void Expire(float now)
    {
        int before = Count;
        while (Count > 0 && now - _lines[0].At > Hold + FadeOut) _lines.RemoveAt(0);
        if (Count != before) Version++;
    }

    public float Alpha(int index, float now) => Math.Clamp(1 - (now - _lines[index].At - Hold) / FadeOut, 0, 1);

    /// <summary>Shows again the lines of another feed, as they were and with the time they have left.</summary>
    public void Restore(IEnumerable<Line> lines)
    {
        _lines.Clear();
        _lines.AddRange(lines.TakeLast(MaxLines));
        Version++;
    }

    public void Clear()
    {
        _lines.Clear();
        Version++;
    }

    private void Add(Line line)
    {
        if (_lines is [.., var newest] && newest.Text == line.Text)
            _lines[^1] = line with { Warning = line.Warning || newest.Warning };
        else _lines.Add(line);
        if (Count > MaxLines) _lines.RemoveAt(0);
    }
}
