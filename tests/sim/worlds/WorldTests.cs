/*
 * Checks the world's unit list and the totals it works out from units and buildings. Each test
 * fills a small map by AddUnit, PlaceStructure or SetStructure and then asks the world, often with
 * one entry that must be left out: a dead unit, an unfinished home, an idle barracks.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class WorldTests
{
    private readonly World _world = new(12, 10);

    [Fact]
    public void A_unit_is_found_by_id_until_it_is_removed_and_its_id_is_never_reused()
    {
        Unit first = _world.AddUnit(UnitKind.Worker, Team.Dwarves, default);
        Unit second = _world.AddUnit(UnitKind.Wolf, Team.Wild, default);
        first.Hp = 0;
        Assert.Same(first, _world.UnitById(1));

        _world.Units.RemoveAt(0);

        Assert.Same(second, _world.UnitById(2));
        // Ids start at 1, so -1 and 0 belong to nobody; 1 was removed and 3 is not handed out yet.
        // A unit with no health is still found until it leaves the list.
        Assert.All([-1, 0, 1, 3], id => Assert.Null(_world.UnitById(id)));
        Assert.Equal(3, _world.AddUnit(UnitKind.Worker, Team.Dwarves, default).Id);
    }

    /// <summary>A unit keeps its row of the stat tables: after every change, the one that the tables give.</summary>
    [Fact]
    public void A_units_kept_row_of_the_tables_follows_its_kind_in_its_race()
    {
        var rng = new Rng(11);
        UnitKind[] kinds = Enum.GetValues<UnitKind>();
        foreach (Race race in Enum.GetValues<Race>())
            _world.AddUnit(kinds[rng.Next(kinds.Length)], (Team)rng.Next(5), new(rng.Next(12), rng.Next(10)), race);

        for (int change = 0; change < 200; change++)
        {
            Assert.All(_world.Units, unit => Assert.Equal(RaceStats.Of(unit.Kind, unit.Race), unit.Stats));
            // Setting Kind must refresh the kept row at once, as the next round compares each unit
            // with the tables.
            _world.Units[rng.Next(_world.Units.Count)].Kind = kinds[rng.Next(kinds.Length)];
        }
    }

    [Fact]
    public void A_new_unit_stands_mid_cell_with_the_health_and_stance_of_its_race()
    {
        Unit slinger = _world.AddUnit(UnitKind.Crossbow, Team.Dwarves, new(2, 3), Race.Ratfolk);

        // The middle of cell (2,3) in units of 256 to a cell: 2 x 256 + 128 = 640 and 3 x 256 +
        // 128 = 896.
        Assert.Equal((640, 896, SoldierStance.Skirmish), (slinger.X, slinger.Y, slinger.Stance));
        Assert.Equal(Balance.MaxHp(UnitKind.Crossbow, Race.Ratfolk, mustered: false), slinger.Hp);
    }

    [Fact]
    public void Only_the_players_living_units_are_counted_and_grouped()
    {
        foreach (Team team in new[] { Team.Dwarves, Team.Dwarves, Team.Raiders })
            _world.AddUnit(UnitKind.Warrior, team, default).Group = 2;
        Unit loner = _world.AddUnit(UnitKind.Worker, Team.Dwarves, default);
        _world.Units[0].Hp = 0;

        Assert.Equal(2, _world.DwarfCount());
        // The list handed in already holds the loner, who must not be in the answer. The dead
        // dwarf and the raider carry group 2 as well and are left out.
        Assert.Equal([_world.Units[1]], _world.GroupMembers(2, [loner]));
        Assert.Empty(_world.GroupMembers(0, []));
    }

    [Fact]
    public void Only_finished_buildings_house_anyone()
    {
        _world.PlaceStructure(new(0, 0), StructureKind.Home, built: true);
        _world.PlaceStructure(new(4, 0), StructureKind.Home, built: false);

        Assert.Equal(4, _world.Housing());
    }

    /// <summary>
    /// A timer of 0 doesn't count as training, so 50, 0 and 70 give 50, and with no timer running
    /// the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(50, 70, 30, 30)]
    [InlineData(50, 0, 70, 50)]
    [InlineData(50, 70, 0, 50)]
    [InlineData(0, 0, 0, 0)]
    public void The_next_recruit_is_the_soonest_one_still_training(int first, int second, int third, int expected)
    {
        Structure barracks = Structure.Create(StructureKind.Barracks, built: true);
        _world.SetStructure(new(0, 0), barracks with { Queue = 1, Timer = first });
        _world.SetStructure(new(4, 0), barracks with { Queue = 2, Timer = second });
        _world.SetStructure(new(8, 0), barracks with { Queue = 1, Timer = third });
        // Its timer of 5 would be the soonest, but its queue is empty, so it is passed over.
        // Training adds the queues: 1 + 2 + 1 + 0 = 4.
        _world.SetStructure(new(0, 4), barracks with { Queue = 0, Timer = 5 });

        Assert.Equal((expected, 4), (_world.NextRecruitTicks(), _world.Training()));
    }
}
