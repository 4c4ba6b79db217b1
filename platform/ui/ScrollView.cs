using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>A masked window onto a larger content, moved by dragging or by the wheel, never past its ends.</summary>
public sealed class ScrollView : UiNode
{
    private float _offset;

    public ScrollView(UiNode parent, string name, ScrollAxis axis = ScrollAxis.Vertical) : base(parent, name)
    {
        Axis = axis;
        Blocks = true;
        Mask = default(Border);
        Content = axis == ScrollAxis.Vertical
            ? new UiNode(this, "Content") { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight }
            : new UiNode(this, "Content") { AnchorMin = Anchors.MidLeft, AnchorMax = Anchors.MidLeft };
        Content.Pivot = (Content.AnchorMin + Content.AnchorMax) / 2;
    }

    public ScrollAxis Axis { get; }

    /// <summary>The parent of what scrolls. Its size along the axis says how far there is to go.</summary>
    public UiNode Content { get; }

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 30;

    /// <summary>How many units of the content lie beyond the view.</summary>
    public float Range => MathF.Max(0, Vector2.Dot(Content.Extent - Extent, Vector2.Abs(Direction)));

    /// <summary>The units scrolled from the top or the left end.</summary>
    public float Offset
    {
        get => MathF.Min(_offset, Range);
        set => _offset = Math.Clamp(value, 0, Range);
    }

    /// <summary>The share of the way still to scroll: 1 at the start, 0 at the end or when everything shows.</summary>
    public float Remaining => Range > 0 ? 1 - Offset / Range : 0;

    internal override Vector2 ChildShift => Direction * Offset;

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Direction => Axis == ScrollAxis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Moves the content with a pointer that moved by some pixels.</summary>
    internal void Drag(Vector2 pixels) => Offset += Vector2.Dot(pixels / Placement.Scale, Direction);
}
