using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>Makes the buttons of every face of the card, once, and keeps count of their presses.</summary>
internal sealed class CardButtons(WidgetKit kit, UiNode card)
{
    public const float LabelPadding = 22;
    public const float StandardWidth = 96;

    private readonly List<CardButton> _all = [];

    public WidgetKit Kit => kit;
    public UiNode Card => card;

    /// <summary>A press may change what only a face knows, such as whether "More" is open.</summary>
    public int Presses { get; private set; }

    /// <summary>A button of a fixed width.</summary>
    public CardButton Add(string name, string label, float width, Action action)
    {
        var button = kit.MakeButton(card, name, label, Counted(action));
        button.Label.Truncates = true;
        return Keep(button, width);
    }

    /// <summary>A button that is wide enough for its first label, which should therefore be its longest.</summary>
    public CardButton AddFitted(string name, string label, Action action, float least = StandardWidth) =>
        Add(name, label, WidgetKit.WidthFor(label, least, LabelPadding), action);

    public CardButton AddTile(string name, string label, Sprite? icon, float width, int rows, Action action) =>
        Keep(kit.MakeTileButton(card, name, label, icon, Counted(action), rows), width);

    public void Reset()
    {
        foreach (var button in _all) button.Reset();
    }

    private Action Counted(Action action) => action + (() => Presses++);

    private CardButton Keep(Btn btn, float width)
    {
        (btn.Width, btn.Rt.Active) = (width, false);
        _all.Add(new CardButton(btn));
        return _all[^1];
    }
}
