namespace Kestrune.Game.Control.Selecting;

/// <summary>What lies under a tap on the map, as the player sees it.</summary>
[Flags]
public enum UnderTap
{
    Nothing = 0,
    OwnUnit = 1 << 0,
    EnemyUnit = 1 << 1,
    HostileStructure = 1 << 2,
    OwnStructure = 1 << 3,
    OwnSite = 1 << 4,
    Enterable = 1 << 5,
    Workable = 1 << 6,
}
