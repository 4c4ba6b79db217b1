using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>A plan's or a building's main buttons: a row against the right edge, or a grid if too long.</summary>
internal sealed class MainButtons
{
    private const float PricedHeight = 70;
    private const float PricedMargins = 20;

    private readonly IReadOnlyList<CardButton> _buttons;
    private readonly float _inner;
    private readonly int _columns;

    /// <param name="packed">Height is short: fewer rows matter more than large labels.</param>
    public MainButtons(IReadOnlyList<CardButton> buttons, float inner, bool packed)
    {
        (_buttons, _inner) = (buttons, inner);
        RowWidth = CardGrid.RowWidth(buttons);
        RowHeight = buttons.Any(button => button.Btn.Cost is not null) ? PricedHeight : Tap;
        float narrowest = packed ? buttons.Max(PackedCell) : buttons.Max(NarrowestCell);
        _columns = IsGrid ? CardGrid.CardButtonColumns(inner, buttons.Count, narrowest) : buttons.Count;
    }

    /// <summary>The width of all the buttons in one row.</summary>
    public float RowWidth { get; }

    public float RowHeight { get; }

    public float Height => Rows * (RowHeight + Gap) - Gap;

    private bool IsGrid => RowWidth > _inner;

    private int Rows => CardGrid.Rows(_buttons.Count, _columns);

    public void Place(float bottom)
    {
        if (IsGrid) PlaceGrid(bottom);
        else PlaceRow(bottom);
    }

    // Over a price there is one line for the label, so all of it counts and not just its longest word.
    private static float NarrowestCell(CardButton button) => button.Btn.Cost is { } cost
        ? MathF.Max(WidgetKit.TextWidthEstimate(button.Text, UiScale.Caption), cost.Rt.Size.X) + Gap
        : CardGrid.WordWidth(button.Text, UiScale.Caption);

    private static float PackedCell(CardButton button) => CardGrid.WordWidth(button.Text, CardGrid.SmallestLabel);

    private void PlaceRow(float bottom)
    {
        float cardWidth = _inner + 2 * Pad;
        float x = cardWidth - Gap - RowWidth;
        foreach (var button in _buttons)
        {
            Place(button, new Rect(x, bottom, button.Width, RowHeight));
            x += button.Width + Gap;
        }
    }

    /// <summary>The first row is on top, and a short last row is pushed to the right.</summary>
    private void PlaceGrid(float bottom)
    {
        float width = CardGrid.CellWidth(_inner, _columns);
        foreach (var (row, buttons) in _buttons.Chunk(_columns).Index())
        {
            float left = Pad + (_columns - buttons.Length) * (width + Gap);
            float y = bottom + (Rows - 1 - row) * (RowHeight + Gap);
            foreach (var (column, button) in buttons.Index())
                Place(button, new Rect(left + column * (width + Gap), y, width, RowHeight));
        }
    }

    private void Place(CardButton button, Rect rect)
    {
        button.Place(rect);
        var label = button.Btn.Label;
        label.FontSize = IsGrid ? CardGrid.LabelSize(label.Text, rect.Width) : UiScale.Body;
        label.BestFitMin = IsGrid ? CardGrid.SmallestLabel : UiScale.Caption;
        if (button.Btn.Cost is not { Rt: var cost }) return;

        label.Size = label.Size with { X = -PricedMargins };
        cost.Scale = new Vector2(MathF.Min(1, (rect.Width - Gap) / cost.Size.X));
    }
}
