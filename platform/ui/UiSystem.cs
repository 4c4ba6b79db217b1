using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Input;
using Kestrune.Platform.Text;

namespace Kestrune.Platform.Ui;

/// <summary>The whole on-screen interface: its canvases, the pointer's effect on them, and their picture.</summary>
public sealed class UiSystem
{
    private const float FaintestCover = 0.05f;

    private readonly List<UiCanvas> _canvases = [];
    private readonly PointerRouter _pointer;

    public UiSystem() => _pointer = new PointerRouter(this);

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    internal Font Font { get; } = new();

    public UiCanvas AddCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new UiCanvas(this, name, sortingOrder);
        _canvases.Insert(_canvases.FindLastIndex(other => other.SortingOrder <= sortingOrder) + 1, canvas);
        return canvas;
    }

    /// <summary>Removes every canvas but those that survive a reload.</summary>
    public void UnloadScene()
    {
        foreach (var canvas in _canvases.FindAll(canvas => !canvas.SurvivesReload)) canvas.Remove();
    }

    /// <summary>Presses, clicks and scrolls with this frame's input.</summary>
    public void Update(InputState input) => _pointer.Update(input);

    /// <summary>Whether a press at a screen point belongs to the interface and not to the world beneath.</summary>
    public bool IsOverUi(Vector2 point) => HitTest(point) is not null;

    /// <summary>The frontmost node that stops the pointer at a screen point.</summary>
    public UiNode? HitTest(Vector2 point) => Frontmost(point, StopsPointer);

    /// <summary>Whether anything visible is drawn over a screen point, be it a touch target or not.</summary>
    public bool Covers(Vector2 point) => Frontmost(point, IsVisible) is not null;

    public void Draw(DrawList list)
    {
        Font.Atlas.Trim();
        foreach (var canvas in _canvases)
            if (canvas.Active) Draw(list, canvas, canvas.Placement);
    }

    internal void Forget(UiCanvas canvas) => _canvases.Remove(canvas);

    private static void Draw(DrawList list, UiNode node, in Placement placement)
    {
        if (placement.Alpha <= 0) return;
        (node as UiGraphic)?.Paint(list, placement);

        var inside = placement.Inside(node);
        list.PushClip(inside.Clip);
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active) Draw(list, child, inside.Of(child));
        }

        list.PopClip();
    }

    private static bool StopsPointer(UiNode node, float alpha) =>
        (node.Blocks || node.OnClick is not null) && node.Nearest(static above => above.IgnoresPointer) is null;

    private static bool IsVisible(UiNode node, float alpha) =>
        node is UiGraphic { Color.A: >= FaintestCover } and not UiText { Text: "" } && alpha >= FaintestCover
        && node.Nearest(static above => above.SeeThrough) is null;

    private UiNode? Frontmost(Vector2 point, Func<UiNode, float, bool> counts)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
            if (Frontmost(_canvases[i], _canvases[i].Placement, point, counts) is { } found) return found;
        return null;
    }

    private static UiNode? Frontmost(
        UiNode node, in Placement placement, Vector2 point, Func<UiNode, float, bool> counts)
    {
        if (!node.Active) return null;
        var inside = placement.Inside(node);
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Active && Frontmost(child, inside.Of(child), point, counts) is { } found) return found;
        }

        return placement.Visible.Contains(point) && counts(node, placement.Alpha) ? node : null;
    }
}
