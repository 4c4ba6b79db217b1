/*
 * Checks how workers choose, raise and mend buildings. The tests place a site that is not yet
 * built, or a damaged wall, add workers and count the ticks until the structure is finished or
 * whole again. At reads the structure from the world for tests that use the shared village; the
 * test on mending makes a goblin village instead.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Workers;

public class ConstructionTests
{
    private readonly Village _village = new();

    /// <summary>
    /// Three workers need 30 ticks, half the 60 of one, so the third adds nothing. Hunger makes it
    /// 90, half as long again.
    /// </summary>
    [Theory]
    [InlineData(1, false, 60)]
    [InlineData(1, true, 90)]
    [InlineData(3, false, 30)]
    public void Two_workers_at_most_raise_a_site_and_the_hungry_take_longer(int workers, bool hungry, int ticks)
    {
        var wall = _village.Place(StructureKind.WoodWall, 10, 10, built: false);
        foreach (var worker in _village.Add(workers, UnitKind.Worker, 9, 9)) worker.Hungry = hungry;
        _village.Run(1);

        Assert.Equal(ticks, _village.TicksUntil(() => At(wall).Built));
        Assert.Equal(At(wall).MaxHp, At(wall).Hp);
    }

    [Theory]
    [InlineData(StructureKind.WoodWall, false)]
    [InlineData(StructureKind.Farm, true)]
    public void The_last_stroke_waits_while_it_would_wall_somebody_in(StructureKind kind, bool finished)
    {
        var site = _village.Place(kind, 10, 10, built: false);
        // One point of work is missing, so the next stroke would finish the site while the warrior
        // stands on it. The wall has to wait for him, but the farm does not.
        _village.World.SetProgress(site, Balance.BuildWork(kind) - 1);
        _village.Add(UnitKind.Worker, 9, 10);
        _village.Root(_village.Add(UnitKind.Warrior, 10, 10), 10, 10);

        _village.Run(10);

        Assert.Equal(finished, At(site).Built);
    }

    [Fact]
    public void A_site_shut_in_on_every_side_is_built_from_a_corner()
    {
        _village.Paint(Terrain.Water, 9, 10, 11, 10);
        _village.Paint(Terrain.Water, 10, 9, 10, 11);
        // The two strips of water cross on the site itself, so its cell is turned back to grass.
        // That leaves only the four corners to build from.
        _village.Paint(Terrain.Grass, 10, 10, 10, 10);
        var site = _village.Place(StructureKind.WoodWall, 10, 10, built: false);
        var worker = _village.Add(UnitKind.Worker, 5, 5);

        _village.Run(2);
        Assert.False(_village.Sim.AtWork(worker));
        _village.RunUntil(() => At(site).Built);

        Assert.Equal(new Tile(9, 9), worker.TileOf);
    }

    /// <summary>
    /// The tree is next to the worker and the site ten cells away, so with BuildFirst the role
    /// outweighs the distance. The state already says Building after one tick, long before the
    /// worker arrives.
    /// </summary>
    [Theory]
    [InlineData(WorkerRole.BuildFirst, UnitState.Building)]
    [InlineData(WorkerRole.GatherFirst, UnitState.Gathering)]
    public void The_role_decides_between_a_site_and_a_tree(WorkerRole role, UnitState work)
    {
        _village.Place(StructureKind.WoodWall, 20, 10, built: false);
        _village.Paint(Terrain.Forest, 9, 10, 9, 10);
        var worker = _village.Add(UnitKind.Worker, 10, 10);
        worker.Role = role;

        _village.Run(1);

        Assert.Equal(work, worker.State);
    }

    [Fact]
    public void One_worker_mends_a_building_and_only_by_day()
    {
        var village = new Village(Race.Goblins);
        var wall = village.Place(StructureKind.WoodWall, 10, 10);
        village.EndPhase();
        village.Add(2, UnitKind.Worker, 9, 10);
        village.World.HurtStructure(wall, 19);
        village.Run(20);
        Assert.Equal(220 - 19, village.World.StructureAt(wall).Hp);

        village.World.Phase = Phase.Day;

        // After one tick to start, 19 points are mended in ten ticks, about two a tick. A second
        // worker joining in would shorten this.
        Assert.Equal(1 + 10, village.TicksUntil(() => village.World.StructureAt(wall).Hp == 220));
    }

    /// <summary>
    /// Looks the structure up at every call, so a wait that uses it sees the present state.
    /// </summary>
    private Structure At(Tile cell) => _village.World.StructureAt(cell);
}
