using System.Numerics;
using Kestrune.Platform.Input;

namespace Kestrune.Platform.Ui;

/// <summary>Turns the left button, the fingers and the wheel into clicks and scrolling, one press at a time.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>The pixels a press may wander before it is a drag.</summary>
    private const float DragThreshold = 10;

    private Press? _press;
    private UiNode? _hovered;

    public void Update(InputState input)
    {
        var button = input[MouseButton.Left];
        if (button.Pressed) Begin(finger: null, input.Pointer);
        else if (_press is { Finger: null }) Follow(input.Pointer, button.Held, input.Interrupted);

        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began) Begin(touch.Id, touch.Position);
            else if (_press?.Finger == touch.Id)
                Follow(touch.Position, touch.IsDown, touch.Phase == TouchPhase.Canceled);
        }

        var underMouse = ui.HitTest(input.Pointer);
        if (ScrollViewAt(underMouse) is { } view) view.Offset -= input.Wheel * view.WheelStep;
        _hovered?.IsHovered = false;
        _hovered = ClickableAt(underMouse);
        _hovered?.IsHovered = true;
    }

    private void Begin(int? finger, Vector2 position)
    {
        if (_press is not null || ui.HitTest(position) is not { } hit) return;
        _press = new Press(finger, ScrollViewAt(hit)) { Target = ClickableAt(hit), Position = position };
        _press.Target?.IsPressed = true;
    }

    private void Follow(Vector2 position, bool held, bool cancelled)
    {
        var press = _press!;
        Scroll(press, position);
        if (press.Target is { ActiveInTree: false }) press.GiveUpClick();

        bool overTarget = press.Target is not null && ClickableAt(ui.HitTest(position)) == press.Target;
        press.Target?.IsPressed = held && overTarget;
        if (held) return;

        _press = null;
        if (overTarget && !cancelled) press.Target!.OnClick!();
    }

    private static void Scroll(Press press, Vector2 position)
    {
        // A view with nowhere to go lets a shaky press through as a click.
        if (press.View is not { Range: > 0 } view) return;
        if (!press.Dragging && Vector2.Distance(position, press.Position) <= DragThreshold) return;

        press.Dragging = true;
        press.GiveUpClick();
        view.Drag(position - press.Position);
        press.Position = position;
    }

    private static UiNode? ClickableAt(UiNode? hit) =>
        hit?.Nearest(static node => node.OnClick is not null) is { InteractableInTree: true } node ? node : null;

    private static ScrollView? ScrollViewAt(UiNode? hit) =>
        hit?.Nearest(static node => node is ScrollView) as ScrollView;

    /// <summary>A press that began on the interface, by a finger or else by the mouse.</summary>
    private sealed record Press(int? Finger, ScrollView? View)
    {
        public UiNode? Target { get; set; }

        /// <summary>Where the press began or, once it drags, where it last was.</summary>
        public Vector2 Position { get; set; }

        public bool Dragging { get; set; }

        public void GiveUpClick()
        {
            Target?.IsPressed = false;
            Target = null;
        }
    }
}
