/*
 * Lays out the amounts of a price from left to right, each as an icon and a number, or as a number
 * and a word when there is no art. The constructor walks the amounts, and Add returns the right
 * end of each entry, from which the next one starts. The items are kept so that Btn can fade them
 * later.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>A price in a row along the bottom of a button.</summary>
public sealed class CostRow
{
    private const float Height = 22;
    private const float Lift = 5;
    private const float IconSize = 20;
    private const float IconRoom = 22;
    private const float NumberSlack = 2;
    private const float Spacing = 6;
    private const int SmallestNumber = 16;

    /// <summary>
    /// Indexed by CostKind, so the order must match the enum. The words also form the art names,
    /// such as "ic_wood".
    /// </summary>
    private static readonly string[] Words = ["wood", "stone", "food", "bodies"];

    private readonly List<CostItem> _items = [];

    /// <param name="amounts">One for each <see cref="CostKind"/>.</param>
    internal CostRow(UiNode parent, Func<string, Sprite?> art, ReadOnlySpan<int> amounts)
    {
        Rt = new UiNode(parent, "Cost");
        float x = 0;
        // Amounts of 30, 0, 5, 0 give wood and then food, with no hole for stone.
        for (int i = 0; i < amounts.Length; i++)
            if (amounts[i] > 0) x = Add((CostKind)i, amounts[i], art("ic_" + Words[i]), x) + Spacing;
        // The last spacing is taken off again; with no amount above zero, the width is 0 rather
        // than -6.
        Rt.Place(Anchors.BottomCentre, 0, Lift, MathF.Max(0, x - Spacing), Height);
    }

    public UiNode Rt { get; }

    /// <summary>The amounts above zero.</summary>
    public IReadOnlyList<CostItem> Items => _items;

    /// <summary>Adds an amount at <paramref name="x"/> and returns where it ends.</summary>
    private float Add(CostKind kind, int amount, Sprite? sprite, float x)
    {
        var icon = sprite is null ? null : WidgetKit.MakeIcon(Rt, $"Icon{(int)kind}", sprite);
        icon?.Place(Anchors.MidLeft, x, 0, IconSize, IconSize);
        if (icon is not null) x += IconRoom;

        var number = WidgetKit.MakeText(Rt, $"N{(int)kind}", UiScale.Caption, TextAlign.MiddleLeft);
        (number.Wraps, number.BestFitMin) = (false, SmallestNumber);
        number.Text = icon is null ? $"{amount} {Words[(int)kind]}" : $"{amount}";
        // With an icon at 0 and an estimate of 20, the number starts at 22 and ends at 44, and the
        // next entry starts at 50.
        float width = WidgetKit.TextWidthEstimate(number.Text, UiScale.Caption) + NumberSlack;
        number.Place(Anchors.MidLeft, x, 0, width, Height);

        _items.Add(new CostItem(kind, amount, icon, number));
        return x + width;
    }
}
