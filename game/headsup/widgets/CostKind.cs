namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The stores that a price can draw on, in the order they are shown.</summary>
public enum CostKind
{
    Wood,
    Stone,
    Food,
    Bodies,
}
