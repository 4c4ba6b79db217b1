namespace Kestrune.Game.Control.Selecting;

/// <summary>What a tap on the map does while units are selected.</summary>
public enum SelectionTapAction : byte
{
    Unselected,
    SelectDwarf,
    Deselect,
    SelectBuilding,
    Move,
    AttackUnit,
    AttackTile,
    Enter,
    Build,
    NotATarget,
    Work,
    Regroup,
    Tunnel,
}
