using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>Buttons set from left to right and wrapped like words, the first line on top.</summary>
internal sealed class ButtonFlow
{
    private const float Slack = 0.5f;

    private readonly List<(Btn Button, float X, float Width, int Line)> _places = [];
    private readonly float _height;

    /// <param name="leastShare">When above 0, buttons that would spill onto a second line by a little are narrowed
    /// alike, to no less than this share of their width, so that they keep to one.</param>
    public ButtonFlow(IEnumerable<Btn> buttons, float room, float height, float leastShare = 0)
    {
        _height = height;
        Btn[] all = [.. buttons];
        float share = Squeeze(all, room, leastShare);
        float x = 0;
        foreach (var button in all)
        {
            float width = button.Width * share;
            if (Lines == 0 || x + width + button.KeepsBeside > room) (x, Lines) = (0, Lines + 1);
            _places.Add((button, x, width, Lines));
            Width = MathF.Max(Width, x + width);
            x += width + UiScale.Gap;
        }
    }

    public int Lines { get; }

    /// <summary>The width of the longest line.</summary>
    public float Width { get; }

    private float Pitch => _height + UiScale.Gap;

    /// <summary>The width of some buttons on one line.</summary>
    public static float RowWidth(IEnumerable<Btn> buttons) =>
        MathF.Max(0, buttons.Sum(button => button.Width + UiScale.Gap) - UiScale.Gap);

    /// <summary>Places the buttons, with the last line starting at this point of their parent.</summary>
    public void Place(float left, float bottom)
    {
        foreach (var (button, x, width, line) in _places)
            button.Rt.PlaceBL(new Rect(left + x, bottom + (Lines - line) * Pitch, width, _height));
    }

    /// <summary>Places the buttons with the first line at this point and the later ones above it, so that what comes
    /// first keeps its place however many lines follow.</summary>
    public void PlaceUpward(float left, float bottom)
    {
        foreach (var (button, x, width, line) in _places)
            button.Rt.PlaceBL(new Rect(left + x, bottom + (line - 1) * Pitch, width, _height));
    }

    /// <summary>The share of their widths at which the buttons keep to one line: 1 when they fit as they are, or
    /// cannot be narrowed enough.</summary>
    private static float Squeeze(Btn[] buttons, float room, float leastShare)
    {
        float row = RowWidth(buttons);
        if (row <= room || leastShare <= 0 || buttons.Any(button => button.KeepsBeside > 0)) return 1;
        float widths = buttons.Sum(button => button.Width);
        // A hair under the room, so that rounding does not push the last button over.
        float share = (room - Slack - (row - widths)) / widths;
        return share >= leastShare ? share : 1;
    }

    /// <summary>Places the buttons inside a margin, and returns the size of the panel that holds them.</summary>
    public Vector2 Frame(float margin)
    {
        Place(margin, margin);
        return new Vector2(Width, Lines * Pitch - UiScale.Gap) + new Vector2(2 * margin);
    }
}
