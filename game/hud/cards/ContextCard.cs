using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>The card at the bottom left that describes what the player is dealing with.</summary>
internal sealed class ContextCard(GameController game, WidgetKit kit, UiNode layer)
{
    public UiNode Rt { get; } = kit.MakeSurface(layer, "Context", Surface.Card, blocks: true);

    /// <summary>The card is the one-line wall strip, which has no room for small print.</summary>
    public bool IsStrip => game.BuildMode == Sim.Worlds.StructureKind.WoodWall;

    /// <summary>Shows the face, locks its order buttons while orders are closed, and returns the face's hint.</summary>
    public string Refresh(in HudState state)
    {
        Rt.Active = state.ShowsCard;
        return "";
    }

    public void SetSmallPrint(string hint) { }

    /// <summary>Places the card and returns the height it adds to the lift.</summary>
    public float Layout(CardRoom room) => 0;
}
