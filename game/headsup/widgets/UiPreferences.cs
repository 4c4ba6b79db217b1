using Kestrune.Platform;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The player's stored choices of text size and screen border.</summary>
public sealed class UiPreferences(Preferences preferences)
{
    private const string LargeKey = "textLarge";
    private const string BorderKey = "borderWide";

    public bool Large
    {
        get => preferences.GetInt(LargeKey) == 1;
        set => preferences.SetInt(LargeKey, value ? 1 : 0);
    }

    public bool BorderWide
    {
        get => preferences.GetInt(BorderKey) == 1;
        set => preferences.SetInt(BorderKey, value ? 1 : 0);
    }

    /// <summary>Draws the safe area and the border, for a developer to check. Not stored.</summary>
    public bool ShowBorderOutline { get; set; }

    /// <summary>The pixels per unit on a screen at the chosen text size.</summary>
    public float FactorFor(Screen screen) => UiScale.Factor(screen.Size.X, screen.Size.Y, screen.Dpi, Large);
}
