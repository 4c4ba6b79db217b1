/*
 * Holds one instance of each panel, so that the code that refreshes them and the code that places
 * them reach the same objects. Each is required and can be set only at creation, so a panel added
 * here stops the build until Hud.BuildPanels supplies it.
 */
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.HeadsUp.Dawn;
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Game.HeadsUp.Orders;
using Kestrune.Game.HeadsUp.Top;
using Kestrune.Game.HeadsUp.Updating;

namespace Kestrune.Game.HeadsUp;

/// <summary>The panels that share the safe rectangle, and so must make room for one another.</summary>
internal sealed class HudPanels
{
    public required TopBar Top { get; init; }
    public required UpdateBanner Banner { get; init; }
    public required UpdateProgress Download { get; init; }
    public required FeedPanel Feed { get; init; }
    public required BuildMenu Build { get; init; }
    public required ContextCard Card { get; init; }
    public required GroupChips Groups { get; init; }
    public required HintLine Hint { get; init; }
    public required OrdersList Orders { get; init; }
    /// <summary>
    /// Whether its node is active tells ScreenLayout to make room for the start and details
    /// buttons.
    /// </summary>
    public required DawnBar DawnBar { get; init; }
    public required DawnCard DawnCard { get; init; }
}
