/*
 * Sets the four ground-crossing switches on a pathfinder from one unit's abilities, or clears
 * them; both methods write all four, so none lingers from the previous mover.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>Tells a path finder what ground its mover can cross.</summary>
public static class MoverFlags
{
    extension(Pathfinder paths)
    {
        public void MoveAs(Unit unit)
        {
            paths.Climb = unit.Climbs;
            paths.Fly = Balance.Flies(unit);
            paths.PassWalls = Balance.PassesWalls(unit);
            paths.Stride = Balance.Strides(unit);
        }

        public void KeepToOpenGround() => paths.Climb = paths.Fly = paths.PassWalls = paths.Stride = false;
    }
}
