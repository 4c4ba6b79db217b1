namespace Kestrune.Game.HeadsUp;

/// <summary>
/// The HUD's layers from the back to the front. Those from <see cref="Feed"/> to <see cref="Updates"/> keep to the
/// safe rectangle; the others cover the whole screen.
/// </summary>
public enum HudLayer
{
    Tint,
    Title,
    Feed,
    Top,

    /// <summary>The build menu and the context card.</summary>
    Bottom,
    Groups,
    Hint,
    Orders,
    Dawn,

    /// <summary>On a crowded screen it lies over the other panels, since one press puts it away.</summary>
    FoodCard,
    Updates,
    EndCard,
    Menu,
    Setup,
    UpdateOverlay,
}
