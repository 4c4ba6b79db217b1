using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>Buttons set from left to right and wrapped like words, the first line on top.</summary>
internal sealed class ButtonFlow
{
    private readonly List<(Btn Button, float X, int Line)> _places = [];
    private readonly float _height;

    public ButtonFlow(IEnumerable<Btn> buttons, float room, float height)
    {
        _height = height;
        float x = 0;
        foreach (var button in buttons)
        {
            if (Lines == 0 || x + button.Width + button.KeepsBeside > room) (x, Lines) = (0, Lines + 1);
            _places.Add((button, x, Lines));
            Width = MathF.Max(Width, x + button.Width);
            x += button.Width + UiScale.Gap;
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
        foreach (var (button, x, line) in _places)
            button.Rt.PlaceBL(new Rect(left + x, bottom + (Lines - line) * Pitch, button.Width, _height));
    }

    /// <summary>Places the buttons with the first line at this point and the later ones above it, so that what comes
    /// first keeps its place however many lines follow.</summary>
    public void PlaceUpward(float left, float bottom)
    {
        foreach (var (button, x, line) in _places)
            button.Rt.PlaceBL(new Rect(left + x, bottom + (line - 1) * Pitch, button.Width, _height));
    }

    /// <summary>Places the buttons inside a margin, and returns the size of the panel that holds them.</summary>
    public Vector2 Frame(float margin)
    {
        Place(margin, margin);
        return new Vector2(Width, Lines * Pitch - UiScale.Gap) + new Vector2(2 * margin);
    }
}
