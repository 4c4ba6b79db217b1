using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Markers;

/// <summary>The colours that say what an order is, shared by its marker and its badge.</summary>
internal static class MarkColors
{
    public static readonly Color SlotBlue = new(0.55f, 0.75f, 1f);
    public static readonly Color SlotRed = new(1f, 0.45f, 0.4f);
    public static readonly Color GateYellow = new(1f, 0.9f, 0.4f);
}
