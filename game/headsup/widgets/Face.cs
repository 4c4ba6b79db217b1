namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The looks of a button.</summary>
public enum Face
{
    Normal,
    Highlight,
    Disabled,
    Confirm,
    Danger,
    TabOff,
    TabOn,
}
