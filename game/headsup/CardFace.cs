namespace Kestrune.Game.HeadsUp;

/// <summary>What the player is dealing with, and so what the context card shows.</summary>
public enum CardFace
{
    /// <summary>Nothing: the build menu has the card's place.</summary>
    None,

    /// <summary>Placing or removing structures, or a plan that waits to be confirmed.</summary>
    Plan,
    Selection,
    Inspect,
}
