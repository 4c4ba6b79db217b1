/*
 * Copies the slots it is given and stamps them with an alpha that falls in a straight line to
 * nothing over GhostSeconds. A new Show replaces the old slots and starts the time again.
 */
using Kestrune.Platform;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>The slots of a formation just ordered, which fade away by themselves.</summary>
internal sealed class FormationGhost(Brush brush, FrameTime time)
{
    private const float GhostSeconds = 1.2f;

    private readonly List<Tile> _slots = [];
    private float _until;

    public void Show(IReadOnlyList<Tile> slots)
    {
        _slots.Clear();
        _slots.AddRange(slots);
        _until = time.UnscaledNow + GhostSeconds;
    }

    public void Draw()
    {
        // The share of the time that is left: 0.3 seconds of 1.2 give 0.25, and so an alpha of
        // 0.1125. At zero or below nothing is drawn, though the slots stay in the list.
        float left = (_until - time.UnscaledNow) / GhostSeconds;
        if (left <= 0f) return;

        var color = MarkColors.SlotBlue.WithAlpha(0.45f * left);
        foreach (var slot in _slots) brush.Stamp(brush.Marks.Tile, slot.Centre, 0.7f, MarkOrder.FormationGhost, color);
    }
}
