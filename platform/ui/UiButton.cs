using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>An image that shows when it is pressed. For a click with no such sign, any node's own will do.</summary>
public sealed class UiButton : UiImage
{
    public UiButton(UiNode parent, string name, Action onClick) : base(parent, name) => OnClick = onClick;

    /// <summary>Takes the sprite's place during a press.</summary>
    public Sprite? PressedSprite { get; set; }

    public Color PressedTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = Color.White;

    internal override void Paint(DrawList list, in Placement placement)
    {
        if (IsPressed) Paint(list, placement, PressedSprite ?? Sprite, Color * PressedTint);
        else Paint(list, placement, Sprite, IsHovered ? Color * HoverTint : Color);
    }
}
