using System.Numerics;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>Where the rows of the setup go in the space that there is.</summary>
/// <param name="Room">The most that the rows may take without scrolling.</param>
internal readonly record struct SetupGrid(Vector2 Room, bool TwoColumns)
{
    private const float ColumnGap = 2 * Gap;
    private const float TallPitch = SetupRow.CaptionHeight + Pitch;

    /// <summary>The captions stand beside their tabs, to save height.</summary>
    public bool Inline => Slots * TallPitch - Gap > Room.Y;

    public float ContentHeight => Slots * RowPitch - Gap;
    public float ViewHeight => MathF.Max(Tap, MathF.Min(ContentHeight, Room.Y));

    private static int WideRows => SetupQuestion.Wide.Length;
    private int RowsPerColumn => TwoColumns ? (SetupQuestion.Narrow.Length + 1) / 2 : SetupQuestion.Narrow.Length;
    private int Slots => WideRows + RowsPerColumn;
    private float RowPitch => Inline ? Pitch : TallPitch;

    /// <summary>A row's top left, from that of the first, and its width.</summary>
    public (Vector2 Corner, float Width) PlaceOf(int row)
    {
        if (!TwoColumns || row < WideRows) return (new Vector2(0, -RowPitch * row), Room.X);
        var (column, slot) = Math.DivRem(row - WideRows, RowsPerColumn);
        float width = MathF.Floor((Room.X - ColumnGap) / 2);
        return (new Vector2(column * (width + ColumnGap), -RowPitch * (WideRows + slot)), width);
    }
}
