/*
 * Checks that a FrontierSearch does not hold on to an old answer when sight, terrain or enemies
 * change. One world is altered stage by stage, with a scout west of a mountain ridge, so the steps
 * depend on their order.
 */
using Kestrune.Sim.Behaviour.Scouts;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Scouts;

public class FrontierSearchTests
{
    private const int Ridge = 10;

    private readonly World _world = new(20, 10);

    [Fact]
    public void A_search_for_the_frontier_is_made_again_once_more_is_explored_the_ground_opens_or_a_danger_moves()
    {
        var search = new FrontierSearch(_world);
        var scout = _world.AddUnit(UnitKind.Scout, Team.Dwarves, new(2, 2));
        Tile pocket = new(5, 5), pass = new(Ridge, 5);
        foreach (Tile cell in _world.Bounds)
        {
            if (cell.X == Ridge) _world.SetTerrain(cell, Terrain.Mountain);
            // The west and the ridge are seen except for one pocket, which is the last frontier
            // the scout can reach.
            if (cell.X <= Ridge && cell != pocket) _world.Vision.See(Team.Dwarves, cell, radius: 0);
        }

        Assert.True(search.FrontierReachable(scout));

        _world.Vision.See(Team.Dwarves, pocket, radius: 0);
        Assert.False(search.FrontierReachable(scout));
        Assert.False(search.FindFrontier(scout, out _));

        _world.SetTerrain(pass, Terrain.Grass);
        // The pass is open now, but a guard next to it keeps the scout from finding a way.
        var guard = _world.AddUnit(UnitKind.Warrior, Team.Raiders, pass.Offset(-1, 0));
        Assert.False(search.FindFrontier(scout, out _));

        guard.PlaceAt(new(2, 8));
        Assert.True(search.FindFrontier(scout, out Tile found));
        Assert.Equal(pass, found);
        Assert.True(search.FrontierReachable(scout));
    }
}
