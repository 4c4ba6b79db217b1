/*
 * Records the walls standing when night falls and, at the next change of phase, adds those no
 * longer there to Lost. Look must run often enough to see both changes.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>Counts the walls and gates that stand at dusk and are gone by the next dawn.</summary>
internal sealed class WallTally(World world)
{
    private readonly List<Tile> _atDusk = [];
    private Phase _phase = world.Phase;

    public int Lost { get; private set; }

    public void Look()
    {
        if (world.Phase == _phase) return;
        // A wall rebuilt on the same cell before the night ends counts as kept.
        if (world.Phase == Phase.Night) TakeRollCall();
        else if (_phase == Phase.Night) Lost += _atDusk.Count(cell => !IsWall(cell));
        _phase = world.Phase;
    }

    private void TakeRollCall()
    {
        _atDusk.Clear();
        foreach (var anchor in world.Anchors)
        {
            if (IsWall(anchor)) _atDusk.Add(anchor);
        }
    }

    private bool IsWall(Tile cell) => world.StructureAt(cell) is { Built: true } wall && Balance.IsWallLike(wall.Kind);
}
