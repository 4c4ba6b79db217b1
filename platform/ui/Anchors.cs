/*
 * Gives points as fractions of a rectangle, measured from its bottom left corner with y upwards.
 * Placement multiplies them by the size: TopCentre in a 200 by 100 rectangle lies 100 across and
 * 100 up.
 */
using System.Numerics;

namespace Kestrune.Platform.Ui;

/// <summary>The named points of a rectangle, for anchors and pivots.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 MidLeft = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 MidRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
