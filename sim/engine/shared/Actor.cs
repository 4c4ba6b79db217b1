using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>
/// How the unit now acting moves and seeks. These flags stay its own even while it searches on another's behalf,
/// as when its blow raises an alarm that calls for help.
/// </summary>
internal sealed class Actor(Pathfinder paths)
{
    /// <summary>It cannot strike at a distance, so its searches pass over fliers.</summary>
    public bool Melee { get; set; }

    public int Range { get; private set; }

    public void Begin(Unit unit)
    {
        paths.MoveAs(unit);
        Range = Balance.Range(unit);
        Melee = Range < 2;
    }

    public void End()
    {
        paths.KeepToOpenGround();
        Melee = false;
    }
}
