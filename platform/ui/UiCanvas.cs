using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>The root of an interface tree. It covers the screen and sets how many pixels a unit is.</summary>
public sealed class UiCanvas : UiNode
{
    internal UiCanvas(UiSystem system, string name, int sortingOrder) : base(name) =>
        (System, SortingOrder) = (system, sortingOrder);

    /// <summary>A canvas lies over every canvas of a lower order.</summary>
    public int SortingOrder { get; }

    /// <summary>Pixels per unit.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The canvas stays when the scene is reloaded.</summary>
    public bool SurvivesReload { get; set; }

    public Vector2 PixelSize => System.ScreenSize;

    public override Vector2 Extent => PixelSize / ScaleFactor;

    internal UiSystem System { get; }

    internal override Placement Placement
    {
        get
        {
            var screen = new Rect(0, 0, PixelSize.X, PixelSize.Y);
            return new Placement(screen, new Vector2(ScaleFactor), screen, Alpha);
        }
    }

    public override void Remove()
    {
        Active = false;
        System.Forget(this);
    }
}
