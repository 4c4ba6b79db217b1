namespace Kestrune.Game.HeadsUp.Building;

/// <summary>The Build button, the bar of categories that it opens and the tray of buildings above that.</summary>
internal sealed class BuildMenu
{
    public bool Open { get; set; }
    public bool CategoryOpen { get; set; }

    /// <summary>Shows the menu while the player is idle, and closes and locks it while orders are closed.</summary>
    public void Refresh(in HudState state) { }

    /// <summary>Stacks the bar and the tray on the button, and returns the height above them.</summary>
    public float Layout(Kestrune.Platform.Graphics.Rect button, float rowWidth) => button.YMax + HudLayout.Gap;
}
