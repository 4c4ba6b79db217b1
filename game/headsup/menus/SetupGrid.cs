using System.Numerics;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>Where the rows of the setup go in the space that there is.</summary>
/// <param name="Room">The most that the rows may take without scrolling.</param>
internal readonly record struct SetupGrid(Vector2 Room, bool TwoColumns)
{
    private const float ColumnGap = 2 * Gap;
    private const float TallPitch = SetupRow.CaptionHeight + Pitch;

    /// <summary>In less width than this, the names of six races beside a caption would run into one another.</summary>
    private const float NarrowestInlineWideRow = 480;

    public float ContentHeight => WideHeight + RowsPerColumn * PitchOf(Low) - Gap;
    public float ViewHeight => MathF.Max(Tap, MathF.Min(ContentHeight, Room.Y));

    private static int WideRows => SetupQuestion.Wide.Length;
    private int RowsPerColumn => TwoColumns ? (SetupQuestion.Narrow.Length + 1) / 2 : SetupQuestion.Narrow.Length;

    /// <summary>The room is too low for captions above their tabs.</summary>
    private bool Low => (WideRows + RowsPerColumn) * TallPitch - Gap > Room.Y;

    private bool WideInline => Low && Room.X >= NarrowestInlineWideRow;
    private float WideHeight => WideRows * PitchOf(WideInline);

    /// <summary>A row's top left, from that of the first; its width; and whether its caption is beside it.</summary>
    public (Vector2 Corner, float Width, bool Inline) PlaceOf(int row)
    {
        if (row < WideRows) return (new Vector2(0, -row * PitchOf(WideInline)), Room.X, WideInline);
        var (column, slot) = Math.DivRem(row - WideRows, RowsPerColumn);
        float width = TwoColumns ? MathF.Floor((Room.X - ColumnGap) / 2) : Room.X;
        return (new Vector2(column * (width + ColumnGap), -WideHeight - slot * PitchOf(Low)), width, Low);
    }

    private static float PitchOf(bool inline) => inline ? Pitch : TallPitch;
}
