/*
 * Checks how units leave ground that a building is about to take, and what happens to them when a
 * building under or beside them changes. Bystanders step off a site, builders hold back the last
 * stroke while somebody is in the way, and walkers leave a vanished bridge. Many tests set the
 * progress to one short of Balance.BuildWork, so that the next stroke would finish the site and
 * the outcome rests on who stands where. Waiting units then go in once the building stands.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class ClearanceTests
{
    /// <summary>
    /// Progress of 1 sends the soldier one cell up, off the wall site; at 0 it stays, and on a farm
    /// it stays even after the work has begun. Shoving must be false again at the end.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.WoodWall, 1, true)]
    [InlineData(StructureKind.WoodWall, 0, false)]
    [InlineData(StructureKind.Farm, 1, false)]
    public void A_bystander_steps_off_a_site_once_it_is_begun(StructureKind kind, int progress, bool stepsOff)
    {
        var village = new Village();
        var site = village.Place(kind, 4, 4, built: false);
        village.World.SetProgress(site, progress);
        var soldier = village.Add(UnitKind.Warrior, site.X, site.Y);

        village.Run(20);

        Assert.Equal((stepsOff ? new Tile(4, 3) : site, false), (soldier.TileOf, soldier.Shoving));
    }

    [Fact]
    public void A_bystander_steps_off_a_plan_as_soon_as_a_builder_sets_out_for_it()
    {
        var village = new Village();
        var site = new Tile(4, 4);
        var soldier = village.Add(UnitKind.Warrior, site.X, site.Y);
        var builder = village.Add(UnitKind.Worker, 12, 4);

        village.Order(Command.Build(StructureKind.WoodWall, site));
        village.RunUntil(() => builder.State == UnitState.Building);
        village.Run(20);

        // Progress is still 0, so it was the builder's setting out that moved the soldier, not the
        // first stroke.
        Assert.Equal((0, false), (village.World.StructureAt(site).Progress, soldier.TileOf == site || soldier.Shoving));
    }

    /// <summary>The soldier's post lies past a pocket of ground, hemmed in by forest, that the home shuts.</summary>
    [Fact]
    public void A_bystander_steps_off_a_site_onto_ground_that_it_can_walk_home_from_once_the_building_stands()
    {
        var village = new Village();
        var site = village.Place(StructureKind.Home, 10, 10, built: false);
        village.World.SetProgress(site, 1);
        // Trees above, right and below leave the home's own cells as the only way in, and these
        // are open while it is a site. The pocket is next to the soldier on the side of its post,
        // which makes it the tempting wrong choice.
        var pocket = new Tile(12, 10);
        village.Paint(Terrain.Forest, 12, 9, 12, 9);
        village.Paint(Terrain.Forest, 13, 10, 13, 10);
        village.Paint(Terrain.Forest, 12, 11, 12, 11);
        var soldier = village.Add(UnitKind.Warrior, 11, 10);
        (soldier.Stance, soldier.Post, soldier.HasPost) = (SoldierStance.Hold, new Tile(16, 10), true);

        village.Run(20);

        Assert.NotEqual(pocket, soldier.TileOf);
        Assert.False(village.World.Footprint(site).Contains(soldier.TileOf));
    }

    [Fact]
    public void Builders_wait_three_seconds_for_one_who_will_not_move_and_then_carry_it_off()
    {
        var village = new Village();
        var site = village.Place(StructureKind.WoodWall, 10, 10, built: false);
        // One stroke is left, so the wait begins as soon as the worker tries to finish.
        village.World.SetProgress(site, Balance.BuildWork(StructureKind.WoodWall) - 1);
        village.Root(village.Add(UnitKind.Warrior, site.X, site.Y), site.X, site.Y);
        village.Order(Command.Move([village.Add(UnitKind.Worker, 9, 10).Id], site));

        // The order itself took a tick, so this ends at 59. The next makes 60, which is three
        // seconds at 20 ticks each.
        village.Run(58);
        Assert.False(village.World.StructureAt(site).Built);
        village.Run(1);

        Assert.True(village.World.StructureAt(site).Built);
        Assert.Equal(["Waiting for the wood wall site to clear."], village.Said);
    }

    /// <summary>
    /// The builders' wait asks whether the last stroke is held up. A stroke of more work than one must stop there
    /// rather than wait short of it, or the wait would never begin and the builders would stand by for good.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    [InlineData(1, 1)]
    public void A_stroke_that_would_finish_a_site_with_someone_on_it_stops_at_the_last_stroke(int left, int work)
    {
        var village = new Village();
        var world = village.World;
        var site = village.Place(StructureKind.WoodWall, 10, 10, built: false);
        int total = Balance.BuildWork(StructureKind.WoodWall);
        world.SetProgress(site, total - left);
        village.Add(UnitKind.Warrior, site.X, site.Y);
        // Wires up Sites by hand, so that Raise can be called with a chosen amount of work and no
        // tick runs in between.
        var match = new Match(seed: 1, turnRule: false, GameSettings.Default, world);
        var sites = new Sites(world, new UnitQueries(world, match.Actor), new Pockets(world, Race.Dwarves));

        Assert.False(sites.Raise(site, work));

        Assert.Equal((total - 1, true), (world.StructureAt(site).Progress, sites.IsHeldUp(site)));
    }

    /// <summary>
    /// The builder works from a nook in the rock that the building closes. A tower would shut it in for good; a
    /// wall, or a tower beside a wall of the nook, shuts it in by the player's own doing.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Tower, false, false)]
    [InlineData(StructureKind.WoodWall, false, true)]
    [InlineData(StructureKind.Tower, true, true)]
    public void A_builder_steps_out_of_a_nook_before_the_building_closes_it(
        StructureKind kind, bool walledNook, bool shutIn)
    {
        var village = new Village();
        var nook = new Tile(21, 10);
        // Rock to the right and below, and rock or a wall above, make the site's own cell the only
        // way out of the nook.
        village.Paint(Terrain.Rock, 22, 10, 22, 10);
        village.Paint(Terrain.Rock, 21, 11, 21, 11);
        if (walledNook) village.Place(StructureKind.WoodWall, 21, 9);
        else village.Paint(Terrain.Rock, 21, 9, 21, 9);
        var site = village.Place(kind, 20, 10, built: false);
        village.World.SetProgress(site, Balance.BuildWork(kind) - 1);
        var builder = village.Add(UnitKind.Worker, nook.X, nook.Y);

        village.RunUntil(() => village.World.StructureAt(site).Built);

        Assert.Equal(shutIn, builder.TileOf == nook);
    }

    /// <summary>
    /// With a radius of 5 the water ends at y = 5, so the shore at y = 4 is six cells from the
    /// bridge and the warrior reaches it. A radius of 6 puts the shore seven away, and the warrior
    /// stays on y = 10. The scout stays even at six.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Warrior, 5, 4)]
    [InlineData(UnitKind.Warrior, 6, 10)]
    [InlineData(UnitKind.Scout, 5, 10)]
    public void A_walker_whose_bridge_is_gone_scrambles_to_a_shore_in_reach(UnitKind kind, int lakeRadius, int y)
    {
        var village = new Village(Race.Undead);
        village.Paint(Terrain.Water, 15 - lakeRadius, 10 - lakeRadius, 15 + lakeRadius, 10 + lakeRadius);
        var bridge = village.Place(StructureKind.Bridge, 15, 10);
        var unit = village.Add(kind, bridge.X, bridge.Y);
        // A tick with the bridge in place shows that the unit does not leave by itself, so the
        // later move is due to the demolition.
        village.Order();
        Assert.Equal(bridge, unit.TileOf);

        village.Order(Command.Demolish(bridge));

        Assert.Equal(new Tile(15, y), unit.TileOf);
    }

    /// <summary>
    /// The home holds four. The crossbow comes first in the list but stands furthest away, so the
    /// four warriors go in before it and it is the one told that there is no room.
    /// </summary>
    [Fact]
    public void Those_who_waited_for_a_building_go_in_nearest_first_while_there_is_room()
    {
        var village = new Village();
        var home = village.Place(StructureKind.Home, 10, 10);
        Unit[] waiters = [village.Add(UnitKind.Crossbow, 5, 10), .. village.Add(4, UnitKind.Warrior, 8, 9)];
        foreach (var waiter in waiters) (waiter.WaitSite, waiter.HasWaitSite) = (home, true);

        village.Order();

        Assert.Equal(waiters[1..], waiters.Where(waiter => waiter.HasGarrison));
        Assert.Equal(["No room in the home for the crossbow."], village.Said);
    }
}
