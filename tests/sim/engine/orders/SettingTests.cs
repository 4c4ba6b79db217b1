/*
 * Checks the commands that set how units behave: stances, post radius, worker roles, and the
 * settings that a group hands to its members. xUnit makes a new instance for each case, so the
 * constructor gives every one a fresh village with a worker, a warrior and a crossbow. Many orders
 * go to Everyone, so that a single command shows which kinds take a setting and which pass it
 * over.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Orders;

public class SettingTests
{
    private static readonly Tile East = new(20, 10);

    private readonly Village _village = new();
    private readonly Unit _worker, _warrior, _crossbow;

    public SettingTests()
    {
        _worker = _village.Add(UnitKind.Worker, 10, 8);
        _warrior = _village.Add(UnitKind.Warrior, 10, 10);
        _crossbow = _village.Add(UnitKind.Crossbow, 10, 12);
    }

    private int[] Everyone => Village.Ids(_worker, _warrior, _crossbow);

    [Fact]
    public void Only_crossbows_skirmish()
    {
        _village.Now(Command.SetStance(Everyone, SoldierStance.Skirmish));

        Assert.Equal((SoldierStance.Defend, SoldierStance.Skirmish), (_warrior.Stance, _crossbow.Stance));
        Assert.Equal(["Only crossbows skirmish."], _village.Said);
    }

    /// <summary>
    /// The shared move binds the three into a formation, which is how a stance sent to the warrior
    /// alone reaches the crossbow. Hold leaves the march running because it was ordered.
    /// </summary>
    [Fact]
    public void A_stance_given_to_one_reaches_its_formation_and_does_not_stop_an_ordered_march()
    {
        _village.Order(Command.Move(Everyone, East));

        _village.Now(Command.SetStance([_warrior.Id], SoldierStance.Hold));

        Assert.Equal((SoldierStance.Hold, UnitState.Moving), (_crossbow.Stance, _crossbow.State));
    }

    /// <summary>
    /// The fields are set by hand, so the soldier is walking with no order behind it. Hold then
    /// makes it idle and moves its post from East to the cell it stands on.
    /// </summary>
    [Fact]
    public void Hold_stops_a_soldier_that_walks_on_its_own_account()
    {
        (_warrior.State, _warrior.Post, _warrior.HasPost) = (UnitState.Moving, East, true);

        _village.Now(Command.SetStance([_warrior.Id], SoldierStance.Hold));

        Assert.Equal((UnitState.Idle, _warrior.TileOf), (_warrior.State, _warrior.Post));
    }

    /// <summary>
    /// Zero is kept as it is; the other rows are brought into 2 to 10, so -4 becomes 2 and 25
    /// becomes 10. The worker in the same order gets no post.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 2)]
    [InlineData(5, 5)]
    [InlineData(25, 10)]
    public void A_reach_is_kept_within_bounds_and_posts_a_soldier_without_a_post(int asked, int stored)
    {
        _village.Now(Command.SetPostRadius(Everyone, asked));

        Assert.Equal((stored, true, false), (_warrior.PostRadius, _warrior.HasPost, _worker.HasPost));
    }

    /// <summary>
    /// The job is wood, on a forest cell. Asking for stone ends it only when the worker chose it
    /// and carries nothing; an order behind the job or a load of 3 keeps it. GatherKind changes in
    /// all four rows.
    /// </summary>
    [Theory]
    [InlineData(Resource.Stone, false, 0, false)]
    [InlineData(Resource.Wood, false, 0, true)]
    [InlineData(Resource.Stone, true, 0, true)]
    [InlineData(Resource.Stone, false, 3, true)]
    public void A_new_role_ends_only_a_self_chosen_job_of_another_kind(
        Resource wanted, bool ordered, int carried, bool keepsJob)
    {
        _village.World.SetTerrain(East, Terrain.Forest);
        (_worker.JobTile, _worker.HasJob, _worker.JobOrdered, _worker.Carried) = (East, true, ordered, carried);

        _village.Now(Command.SetRole(Everyone, WorkerRole.GatherFirst, wanted));

        Assert.Equal((wanted, keepsJob), (_worker.GatherKind, _worker.HasJob));
    }

    /// <summary>
    /// The group stores its settings, so they reach those who join later too. The warrior keeps
    /// Defend as with a direct order, but here no hint is spoken.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_groups_settings_reach_old_members_and_new_alike(bool joinFirst)
    {
        if (joinFirst) _village.Now(Command.AssignGroup(Everyone, 3));
        _village.Now(Command.SetGroupRole(3, WorkerRole.GatherFirst, Resource.Stone));
        _village.Now(Command.SetGroupStance(3, SoldierStance.Skirmish, WorkerStance.Brave));
        if (!joinFirst) _village.Now(Command.AssignGroup(Everyone, 3));

        Assert.Empty(_village.Said);
        Assert.Equal((Resource.Stone, WorkerStance.Brave), (_worker.GatherKind, _worker.WorkerStance));
        Assert.Equal((SoldierStance.Defend, SoldierStance.Skirmish), (_warrior.Stance, _crossbow.Stance));
    }

    [Fact]
    public void Clearing_a_group_frees_its_members_and_its_buildings()
    {
        var home = _village.Place(StructureKind.Home, 5, 15);
        _village.Order(Command.AssignGroup(Everyone, 3), Command.SetJoinGroup(home, 3));
        _village.Order(Command.SetGroupPost(3, East, 25));
        // Shows that the settings took hold, with the radius of 25 cut to 10, so that the zeros
        // below are a real change.
        Assert.Equal((East, 10, 3), (_warrior.Post, _warrior.PostRadius, _village.World.StructureAt(home).JoinGroup));

        _village.Now(Command.ClearGroup(3));

        Assert.Equal((0, 0), (_warrior.Group, _village.World.StructureAt(home).JoinGroup));
        Assert.False(_village.World.Groups[3].HasPost);
    }
}
