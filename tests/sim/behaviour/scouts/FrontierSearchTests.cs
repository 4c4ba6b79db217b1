using Kestrune.Sim.Behaviour.Scouts;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Scouts;

public class FrontierSearchTests
{
    private const int Ridge = 10;

    private readonly World _world = new(20, 10);

    [Fact]
    public void Whether_the_frontier_is_in_reach_is_asked_again_once_more_is_explored_or_the_ground_opens()
    {
        var search = new FrontierSearch(_world);
        var scout = _world.AddUnit(UnitKind.Scout, Team.Dwarves, new(2, 2));
        Tile pocket = new(5, 5), pass = new(Ridge, 5);
        foreach (Tile cell in _world.Bounds)
        {
            if (cell.X == Ridge) _world.SetTerrain(cell, Terrain.Mountain);
            if (cell.X <= Ridge && cell != pocket) _world.Vision.See(Team.Dwarves, cell, radius: 0);
        }

        Assert.True(search.FrontierReachable(scout));

        _world.Vision.See(Team.Dwarves, pocket, radius: 0);
        Assert.False(search.FrontierReachable(scout));
        Assert.False(search.FindFrontier(scout, out _));

        _world.SetTerrain(pass, Terrain.Grass);
        Assert.True(search.FrontierReachable(scout));
        Assert.True(search.FindFrontier(scout, out Tile found));
        Assert.Equal(pass, found);
    }
}
