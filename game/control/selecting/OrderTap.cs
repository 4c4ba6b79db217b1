namespace Kestrune.Game.Control.Selecting;

/// <summary>The first tap on an order selects it, and the second cancels it.</summary>
public static class OrderTap
{
    public static OrderTapAction Decide(int row, int selectedRow) =>
        row < 0 ? OrderTapAction.None : row == selectedRow ? OrderTapAction.Cancel : OrderTapAction.Select;
}
