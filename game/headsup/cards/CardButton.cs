using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>A button on the context card. Whenever the card is described anew, it starts hidden and idle.</summary>
internal sealed class CardButton(Btn btn)
{
    private const float NarrowWidth = 200;

    private string? _narrowText;

    public Btn Btn => btn;
    public float Width => btn.Width;
    public string Text { get; private set; } = btn.Label.Text;

    /// <summary>False for a button that only changes the view, and so works while orders are closed.</summary>
    public bool IssuesOrder { get; private set; } = true;

    /// <summary>Sticks out above the button when it shows.</summary>
    public UiNode? Badge { get; set; }

    public CardButton ViewOnly()
    {
        IssuesOrder = false;
        return this;
    }

    /// <param name="narrow">A shorter text for when the layout leaves the button little room.</param>
    public CardButton Reading(string text, string? narrow = null)
    {
        btn.Label.Text = Text = text;
        _narrowText = narrow;
        return this;
    }

    public CardButton Chosen(bool chosen)
    {
        btn.SetChosen(chosen);
        return this;
    }

    public CardButton Usable(bool usable)
    {
        btn.SetUsable(usable);
        return this;
    }

    public void Reset()
    {
        btn.Rt.Active = false;
        btn.Undim();
    }

    public void Show(bool ordersLocked)
    {
        bool locked = ordersLocked && IssuesOrder;
        (btn.Rt.Active, btn.Rt.Interactable) = (true, !locked);
        if (locked) btn.Dim();
    }

    public void Place(Rect rect)
    {
        btn.Rt.PlaceBL(rect);
        btn.Label.Text = rect.Width < NarrowWidth ? _narrowText ?? Text : Text;
    }
}
