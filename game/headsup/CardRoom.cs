namespace Kestrune.Game.HeadsUp;

/// <summary>The room that the other panels leave the context card, from the safe rectangle's bottom left.</summary>
/// <param name="Width">Includes the gap on either side.</param>
/// <param name="Height">The most that the card and its lift may take under the top bar.</param>
/// <param name="Lift">The height that the orders list takes under the card; 0 when it is not there.</param>
/// <param name="WideWidth">A greater width to be had above the dawn bar; 0 when there is none.</param>
/// <param name="WideLift">The height of the dawn bar, which the card must clear to have that width.</param>
public readonly record struct CardRoom(float Width, float Height, float Lift, float WideWidth, float WideLift)
{
    public bool ListBelow => Lift > 0;

    /// <summary>There is more width to be had above the dawn bar.</summary>
    public bool GainsByLifting => WideWidth > Width + 1;
}
