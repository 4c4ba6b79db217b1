using System.Numerics;
using Kestrune.Platform.Input;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>Where the player last pointed: at the mouse once it moves or clicks, else where a finger last came down.</summary>
internal sealed class PointedSpot(InputState input)
{
    private Vector2? _spot;

    public void Update()
    {
        if (input.PointerDelta != default || input[MouseButton.Left].Pressed) _spot = input.Pointer;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) _spot = touch.Position;
    }

    public bool IsOver(UiNode node) => _spot is { } spot && node.ScreenRect.Contains(spot);
}
