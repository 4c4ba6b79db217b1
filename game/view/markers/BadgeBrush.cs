using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Markers;

/// <summary>Draws a number on a coloured pip, the same size on screen at every zoom.</summary>
internal sealed class BadgeBrush(Services services, Brush brush)
{
    private const float UiUnits = 39.6f;
    private const float LeastSize = 0.42f;

    private readonly UiPreferences _preferences = new(services.Preferences);

    /// <summary>The measure of a badge, in cells.</summary>
    public float Size => MathF.Max(
        LeastSize, UiUnits * _preferences.FactorFor(services.Screen) / services.Scene.Camera.PixelsPerUnit);

    public void Pip(Vector2 centre, Color color) =>
        brush.Stamp(brush.Marks.Pip, centre, 1.3f * Size, MarkOrder.BadgePip, color);

    public void Number(int number, Vector2 centre)
    {
        var (digits, size) = (brush.Marks.Counts, 0.8f * Size);
        if (number < 10) brush.Stamp(digits[number], centre, size, MarkOrder.BadgeDigit, Color.White);
        else brush.TwoDigits(digits, number, centre, 0.38f * size, 0.85f * size, MarkOrder.BadgeDigit, Color.White);
    }
}
