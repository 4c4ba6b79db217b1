using Kestrune.Game.HeadsUp.Widgets;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>The arithmetic of setting a card's buttons in equal cells when they do not fit one row.</summary>
internal static class CardGrid
{
    public const int SmallestLabel = 12;

    private const float WordPadding = 6;
    private const float LabelPadding = 12;

    public static float RowWidth(IEnumerable<CardButton> buttons) => ButtonFlow.RowWidth(Btns(buttons));

    public static ButtonFlow Flow(IEnumerable<CardButton> buttons, float inner, float leastShare = 0) =>
        new(Btns(buttons), inner, Tap, leastShare);

    public static float CellWidth(float inner, int columns) => (inner - (columns - 1) * Gap) / columns;

    public static int Rows(int count, int columns) => count == 0 ? 0 : (count + columns - 1) / columns;

    /// <summary>The most columns, from one for each button down to three, whose cells are wide enough; else two.</summary>
    public static int CardButtonColumns(float inner, int count, float narrowest)
    {
        for (int columns = count; columns >= 3; columns--)
            if (CellWidth(inner, columns) >= narrowest) return columns;
        return Math.Min(count, 2);
    }

    /// <summary>The fewest columns that need no more rows than the most that fit, so that rows come out even.</summary>
    public static int Columns(float inner, int count, float narrowest)
    {
        int fit = Math.Max(1, (int)((inner + Gap) / (narrowest + Gap)));
        return Rows(count, Rows(count, fit));
    }

    public static bool FitsOneLine(string label, float width) => WidgetKit.WidthFor(label, 0, LabelPadding) <= width;

    /// <summary>Body size when the whole label fits a line, else the largest at which its longest word does.</summary>
    public static int LabelSize(string label, float width)
    {
        if (FitsOneLine(label, width)) return UiScale.Body;
        int size = UiScale.Caption;
        while (size > SmallestLabel && WordWidth(label, size) > width) size--;
        return size;
    }

    /// <summary>The room that a label's longest word wants.</summary>
    public static float WordWidth(string label, int size) =>
        WidgetKit.TextWidthEstimate(label.Replace(' ', '\n'), size) + WordPadding;

    private static IEnumerable<Btn> Btns(IEnumerable<CardButton> buttons) => buttons.Select(button => button.Btn);
}
