namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The kinds of panel. All are light and take dark inks, except <see cref="Dark"/>.</summary>
public enum Surface
{
    Card,
    Strip,
    ScrollV,
    ScrollH,
    Dark,
    Tooltip,
}
