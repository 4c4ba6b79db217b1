namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>What a button means at the moment, from which its face follows.</summary>
public enum ButtonRole
{
    Idle,

    /// <summary>Chosen or switched on.</summary>
    Active,

    /// <summary>Of no use just now.</summary>
    Off,

    /// <summary>The step forward.</summary>
    Go,
    Danger,

    /// <summary>Gives an order while orders are closed.</summary>
    Locked,
}
