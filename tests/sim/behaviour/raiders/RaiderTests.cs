/*
 * Checks how raiders pick their fights and targets, get past walls and plans, and go home at dawn.
 * A test puts buildings and raiders into a fresh village, advances it, and reads the raider's
 * target fields, the structures left or the night report. Distances decide most cases, so the
 * coordinates form pairs just inside and just outside a limit. Tests of the retreat start from
 * DawnAfter, which brings the village to the morning when raiders turn back.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Sim.Tests.Behaviour.Raiders;

public class RaiderTests
{
    private readonly Village _village = new();

    private World World => _village.World;

    [Fact]
    public void A_raider_breaks_through_a_wall_and_batters_the_hall()
    {
        // The wall fills the whole column, so there is no way round and the ram has to break
        // through.
        for (int y = 0; y < World.Height; y++) _village.Place(WoodWall, 8, y);
        _village.AddRaider(UnitKind.Ram, 12, 2);

        _village.RunUntil(() => World.StructureAt(Village.Hall).Hp == 1200 - 60);

        // One gap, in the ram's own row, shows that it went straight on and broke no more than it
        // needed.
        Assert.Equal([2], Enumerable.Range(0, World.Height).Where(y => !World.StructureAt(8, y).Exists));
    }

    /// <summary>
    /// A goblin takes on a soldier 4 tiles away but not 5. Once engaged it follows to 7 and lets go
    /// at 8. A ram ignores even a soldier beside it.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Goblin, 4, 7, true)]
    [InlineData(UnitKind.Goblin, 4, 8, false)]
    [InlineData(UnitKind.Goblin, 5, 5, false)]
    [InlineData(UnitKind.Ram, 1, 1, false)]
    public void A_raider_fights_who_is_near_and_follows_a_little_farther(UnitKind kind, int met, int fled, bool fights)
    {
        var raider = _village.AddRaider(kind, 15, 10);
        var soldier = _village.AddBait(UnitKind.Warrior, 15 + met, 10);
        _village.Run(1);

        // The first tick lets the raider choose at the first distance; the soldier is then set at
        // the second, and another tick shows whether the raider holds on.
        _village.Root(soldier, 15 + fled, 10);
        _village.Run(1);

        Assert.Equal(fights, raider.TargetUnit == soldier.Id);
    }

    [Theory]
    [InlineData(UnitKind.Brute, RaidGoal.Break, Tower, Home, Tower)]
    [InlineData(UnitKind.Goblin, RaidGoal.Break, Home, Tower, Home)]
    [InlineData(UnitKind.Goblin, RaidGoal.Break, Watchtower, Home, Watchtower)]
    [InlineData(UnitKind.Goblin, RaidGoal.Siege, Watchtower, Home, None)]
    [InlineData(UnitKind.Brute, RaidGoal.Break, Bridge, Home, Bridge)]
    [InlineData(UnitKind.Ram, RaidGoal.Break, Bridge, Tower, None)]
    public void Each_kind_of_raider_turns_aside_for_its_own_kind_of_building(
        UnitKind kind, RaidGoal goal, StructureKind farther, StructureKind nearer, StructureKind chosen)
    {
        // Seen from (15, 10) this building is 4 tiles away and the next one 2, so a raider that
        // chooses the farther one does so for its kind, not its distance.
        _village.Place(farther, 15, 14);
        _village.Place(nearer, 17, 10);
        var raider = _village.AddRaider(kind, 15, 10, goal);
        _village.Root(raider, 15, 10);

        _village.Run(20);

        // TargetTile is read only when the raider has one; otherwise None stands for having turned
        // aside for nothing.
        Assert.Equal(chosen, raider.HasTargetTile ? World.StructureAt(raider.TargetTile).Kind : None);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_raider_goes_only_for_a_building_that_its_side_has_seen(bool seenBuilt)
    {
        // The order of showing and placing is the whole case. Ground shown before the tower stands
        // leaves the raiders unaware of it; shown afterwards, they know the tower and the brute
        // goes for it.
        if (!seenBuilt) _village.ShowRaidersAround();
        _village.Place(Tower, 21, 10);
        if (seenBuilt) _village.ShowRaidersAround();
        var brute = _village.AddRaider(UnitKind.Brute, 15, 10);
        _village.Root(brute, 15, 10);

        _village.Run(20);

        Assert.Equal(seenBuilt, brute.HasTargetTile);
    }

    [Theory]
    [InlineData(0, "Raiders tore up the wood wall plan.")]
    [InlineData(1, "The wood wall site was torn down.")]
    public void A_raider_tears_up_a_plan_on_its_way_but_must_knock_down_a_site(int progress, string said)
    {
        var site = _village.Place(WoodWall, 10, 4, built: false);
        // A single point of progress is the border between a plan, which is torn up, and a site,
        // which has to be knocked down.
        World.SetProgress(site, progress);
        _village.AddRaider(UnitKind.Goblin, 15, 2);

        _village.RunUntil(() => !World.StructureAt(site).Exists);

        Assert.Equal([said], _village.Said);
    }

    [Theory]
    [InlineData(UnitKind.Goblin, 4, true)]
    [InlineData(UnitKind.Goblin, 5, false)]
    [InlineData(UnitKind.Brute, 0, false)]
    public void At_dawn_a_raider_takes_its_loot_home_where_a_goblin_may_stay_on_as_a_guard(
        UnitKind kind, int guards, bool stays)
    {
        _village.PitchCamp(24, 8);
        // Four goblins leave room for one more guard, five do not. A brute moves on even when the
        // camp has no guards at all.
        for (int i = 0; i < guards; i++) _village.AddCrew(UnitKind.Goblin, 27, 7 + i);
        var raider = _village.AddRaider(kind, 15, 9);
        (raider.Carrying, raider.Carried) = (Resource.Stone, 2);

        _village.DawnAfter(1);
        // Retreating ends in either of two ways, by taking a post at the camp or by leaving the
        // map, so this wait serves both outcomes.
        _village.RunUntil(() => !raider.Retreating);

        Assert.Equal("Night 1 survived. 1 raider fell back to the east camp.", _village.Sim.NightReport);
        Assert.Equal((stays, !stays), (raider.HasPost, _village.Sim.Departed.Contains(raider.Id)));
        // The 2 stone reach the camp even if their carrier leaves, and a raider that falls back is
        // not counted as killed.
        Assert.Equal((2, 0), (_village.CampStock().Stone, World.RaidersKilled));
    }

    [Fact]
    public void A_retreating_raider_fights_only_those_who_come_for_it()
    {
        _village.PitchCamp(24, 8);
        var raider = _village.AddRaider(UnitKind.Goblin, 15, 9);
        _village.AddBait(UnitKind.Worker, 15, 10);
        _village.DawnAfter(1);
        // The worker stands right beside the raider and is left alone. The soldier below becomes a
        // target because it has been ordered to attack.
        Assert.Equal(0, raider.TargetUnit);

        var soldier = _village.Add(UnitKind.Warrior, 13, 9);
        _village.Order(Command.Attack([soldier.Id], raider.Id));

        Assert.Equal(soldier.Id, raider.TargetUnit);
    }

    [Fact]
    public void Raiders_with_no_camp_leave_by_the_nearest_edge_and_only_the_latest_are_remembered()
    {
        Unit[] raiders = [.. Enumerable.Range(0, 65).Select(_ => _village.AddRaider(UnitKind.Goblin, 15, 19))];

        _village.DawnAfter(1);

        Assert.Equal("Night 1 survived. 65 raiders fled the glade.", _village.Sim.NightReport);
        // 65 raiders leave but 64 ids are kept. The oldest entry is dropped, so the first raider
        // made is the one missing, and the ids stay in order.
        Assert.Equal(Village.Ids(raiders.Skip(1)), _village.Sim.Departed);
    }
}
