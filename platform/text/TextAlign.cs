namespace Kestrune.Platform.Text;

/// <summary>Where a text sits in its rectangle, in reading order: three rows of three.</summary>
public enum TextAlign
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}
