using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>
/// A rectangle in the interface tree, measured in units with y up. It spans the part of its parent between its two
/// anchors, grown by <see cref="Size"/>, and its pivot lies <see cref="Position"/> away from the anchors. Later
/// children are drawn over earlier ones. Setting a property costs nothing, so callers need not compare first.
/// </summary>
public class UiNode
{
    private readonly List<UiNode> _children = [];

    public UiNode(UiNode parent, string name) : this(name) => MoveTo(parent);

    private protected UiNode(string name) => Name = name;

    public string Name { get; }
    public UiNode? Parent { get; private set; }
    public IReadOnlyList<UiNode> Children => _children;

    public Vector2 AnchorMin { get; set; } = Anchors.Centre;
    public Vector2 AnchorMax { get; set; } = Anchors.Centre;
    public Vector2 Pivot { get; set; } = Anchors.Centre;
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>Scales the node and its children about the pivot.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>When false, the node and its children are neither drawn nor hit.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Fades the node and its children as a group.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the node and its children take no clicks, though they still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, the pointer passes through the node and all its children.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The node and its children only colour what lies beneath, and never count as covering it.</summary>
    public bool SeeThrough { get; set; }

    /// <summary>The node's rectangle stops the pointer from reaching what lies beneath.</summary>
    public bool Blocks { get; set; }

    /// <summary>Runs when a press on the node is released over it. A node that takes clicks also blocks.</summary>
    public Action? OnClick { get; set; }

    /// <summary>When set, the children are drawn and hit only inside the node's rectangle less this padding.</summary>
    public Border? Mask { get; set; }

    public bool ActiveInTree => Active && (Parent?.ActiveInTree ?? this is UiCanvas);

    public bool InteractableInTree => Interactable && (Parent?.InteractableInTree ?? true);

    /// <summary>The node's width and height in its own units, whatever its anchors.</summary>
    public virtual Vector2 Extent => (Parent?.Extent ?? default) * (AnchorMax - AnchorMin) + Size;

    /// <summary>The node's rectangle in screen pixels.</summary>
    public Rect ScreenRect => Placement.Rect;

    /// <summary>The part of <see cref="ScreenRect"/> that the masks above the node leave.</summary>
    public Rect VisibleRect => Placement.Visible;

    internal bool IsPressed { get; set; }
    internal bool IsHovered { get; set; }

    internal virtual Placement Placement => Parent is null ? default : Parent.Placement.Inside(Parent).Of(this);

    /// <summary>How far the children are moved from where their anchors put them.</summary>
    internal virtual Vector2 ChildShift => default;

    /// <summary>Pins the node's <paramref name="pivot"/> at an offset from one point of its parent.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        (AnchorMin, AnchorMax, Pivot, Position, Size) = (anchor, anchor, pivot, position, size);

    /// <summary>Pins a point of the node at an offset from the same point of its parent.</summary>
    public void Place(Vector2 anchor, float x, float y, float width, float height) =>
        Place(anchor, anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Puts the node at a rectangle measured from its parent's bottom left corner.</summary>
    public void PlaceBL(Rect rect) => Place(Anchors.BottomLeft, rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>Makes the node fill its parent less some margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchors.BottomLeft, Anchors.TopRight, Anchors.Centre);
        Position = new Vector2(left - right, bottom - top) / 2;
        Size = -new Vector2(left + right, bottom + top);
    }

    public void Stretch(Border margins) => Stretch(margins.Left, margins.Bottom, margins.Right, margins.Top);

    public void SetHeight(float height) => Size = Size with { Y = height };

    /// <summary>Makes the node the last child of <paramref name="parent"/>, drawn over the others.</summary>
    public void MoveTo(UiNode parent) => InsertInto(parent, before: null);

    /// <summary>Moves the node to be drawn just behind another, under that node's parent.</summary>
    public void MoveBehind(UiNode other) => InsertInto(other.Parent!, other);

    /// <summary>Takes the node and its children out of the interface.</summary>
    public virtual void Remove()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Every node below this one, in drawing order.</summary>
    public IEnumerable<UiNode> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>The node itself or the closest one above it that passes a test.</summary>
    internal UiNode? Nearest(Func<UiNode, bool> test) => test(this) ? this : Parent?.Nearest(test);

    private void InsertInto(UiNode parent, UiNode? before)
    {
        Remove();
        parent._children.Insert(before is null ? parent._children.Count : parent._children.IndexOf(before), this);
        Parent = parent;
    }
}
