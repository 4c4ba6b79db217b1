using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Engine;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp;

/// <summary>Says what the player can do next, or why nothing can be done. Advice fades; a warning stays.</summary>
internal sealed class HintLine
{
    private const float HoldSeconds = 4;
    private const float FadeSeconds = 1;
    private const float FaintestAlpha = 0.01f;
    private const float MarginX = 12;
    private const float MarginY = 4;
    private const float WidthSlack = 30;
    private const float LeastWidth = 200;
    private const float LeastWrappedWidth = 160;

    private readonly GameController _game;
    private readonly UiText _text;
    private readonly string _howToSelect, _howToBuild;
    private readonly Watched<(string Words, bool Warning)> _said = new();
    private bool _everSelected;
    private float _since;
    private float _width;

    public HintLine(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        Rt = kit.MakeSurface(layer, "Hint", Surface.Strip, blocks: false);
        _text = WidgetKit.MakeText(Rt, "Text", UiScale.Caption, TextAlign.MiddleCentre);
        _text.Stretch(MarginX, MarginY, MarginX, MarginY);

        var (press, drag) = game.IsTouchDevice ? ("Tap", "hold and drag") : ("Click", "drag");
        _howToSelect = $"{press} {RaceNames.Person(game.Race)}, or {drag} a box, to select";
        _howToBuild = $"{press} a building to place it";
    }

    public UiNode Rt { get; }

    /// <summary>Chooses the hint, and returns it instead of showing it when the card has room for it.</summary>
    /// <param name="cardHint">What the card's face advises.</param>
    public string Refresh(in HudState state, string cardHint, bool categoryOpen, bool cardHasRoom)
    {
        _everSelected |= state.Selecting;
        var (words, warning) = Choose(state, cardHint, categoryOpen);
        float now = _game.Services.Time.UnscaledNow;
        if (_said.Changed((words, warning))) Write(words, warning, now);

        bool onCard = state.ShowsCard && cardHasRoom;
        Rt.Alpha = warning ? 1 : Math.Clamp(1 - (now - _since - HoldSeconds) / FadeSeconds, 0, 1);
        Rt.Active = words != "" && !onCard && Rt.Alpha > FaintestAlpha;
        return onCard ? _text.Text : "";
    }

    /// <summary>Stands in a part of the bottom row, as near the middle as it can. False if it is too tight.</summary>
    public bool TryPlaceIn(Rect row, float middle)
    {
        if (row.Width < LeastWrappedWidth) return false;
        float width = MathF.Min(_width, row.Width), height = HeightAt(width);
        float x = MathF.Max(row.X, MathF.Min(middle - width / 2, row.XMax - width));
        Rt.PlaceBL(new Rect(x, row.Y + MathF.Max(0, row.Height - height) / 2, width, height));
        return true;
    }

    /// <summary>Stands at the left on top of other panels, and returns the height above it.</summary>
    public float PlaceOn(float y, float maxWidth)
    {
        float width = MathF.Min(_width, maxWidth), height = HeightAt(width);
        Rt.PlaceBL(new Rect(Gap, y, width, height));
        return y + height + Gap;
    }

    private (string Words, bool Warning) Choose(in HudState state, string cardHint, bool categoryOpen)
    {
        if (!state.MapInView) return ("", false);
        if (state.Refusal is { } refusal) return (refusal, true);
        if (!state.Idle) return (cardHint, false);
        if (_game is { DawnOpen: true, MayStartDay: false }) return (Simulation.StartGateReason, true);
        return (categoryOpen ? _howToBuild : _everSelected ? "" : _howToSelect, false);
    }

    private void Write(string words, bool warning, float now)
    {
        _text.Text = warning ? UiSkin.Warned(words.TrimEnd('.')) : words;
        _width = MathF.Max(LeastWidth, WidgetKit.TextWidthEstimate(_text.PlainText, _text.FontSize) + WidthSlack);
        _since = now;
    }

    private float HeightAt(float width) => _text.MeasureHeight(width - 2 * MarginX) + 2 * MarginY;
}
