using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>A node that draws something in its rectangle.</summary>
public abstract class UiGraphic(UiNode parent, string name) : UiNode(parent, name)
{
    /// <summary>The colour of this node alone; <see cref="UiNode.Alpha"/> fades its children too.</summary>
    public Color Color { get; set; } = Color.White;

    internal abstract void Paint(DrawList list, in Placement placement);
}
