namespace Kestrune.Game.View;

/// <summary>Where marks and effects sort among the orders of <see cref="SortOrder"/>. Most lie over the fog.</summary>
internal static class MarkOrder
{
    // On the ground, under the bodies. Code-drawn structures are flat, so marks there go higher.
    public const int SelectionRing = 3;
    public const int JobMark = 3;
    public const int CodeJobMark = 8;
    public const int CodeSelectionRing = 9;
    public const int FarmSign = 9;

    // A bar takes two orders: its back, then its fill.
    public const int UnitBar = 60;
    public const int InspectMark = 60;
    public const int TowerMark = 61;
    public const int StructureBar = 62;
    public const int TrainingBar = 64;
    public const int TrainingPip = 65;
    public const int TrainingIcon = 66;

    public const int Reach = 65;
    public const int Route = 66;
    public const int OrderGround = 67;
    public const int OrderSign = 68;
    public const int FormationGhost = 69;
    public const int RallyLine = 69;
    public const int Cursor = 70;
    public const int Effect = 70;
    public const int OrderNumber = 72;
    public const int RallyPole = 72;
    public const int RallyCloth = 73;
    public const int NoPath = 73;
    public const int BadgeIcon = 73;
    public const int BadgePip = 74;
    public const int BadgeDigit = 75;
    public const int SelectionFill = 74;
    public const int SelectionEdge = 75;
}
