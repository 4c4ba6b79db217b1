/*
 * Checks how food comes in and is eaten at dawn. Tests set the stock or place food buildings, go
 * on to a given dawn, and read what is left, who is hungry and what was said. Yields are added
 * before the meal, so a harvest can feed people the same morning.
 */
using Kestrune.Sim.Tests.Behaviour;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Clock;

public class LarderTests
{
    [Theory]
    [InlineData(Race.Dwarves, 4, 1, 0, null)]
    [InlineData(Race.Dwarves, 2, 0, 1, "One dwarf goes hungry. Build a farm.")]
    [InlineData(Race.Goblins, 1, 0, 2, "2 goblins go hungry. Build a plot.")]
    [InlineData(Race.Undead, 1, 1, 0, null)]
    public void The_eldest_eat_first_at_dawn(Race race, int food, int left, int hungry, string? said)
    {
        var village = new Village(race);
        var people = village.Add(3, UnitKind.Worker, 10, 10);
        // The raider must not be fed: with 4 food, three dwarves eat one each and 1 is left.
        village.AddDummy(UnitKind.Ram, 25, 15);
        village.World.Food = food;

        village.DawnAfter(nights: 1);

        Assert.Equal(left, village.World.Food);
        // People eat in the order they were added, so the last ones go without. With hungry at 0
        // the range is empty, and nobody may be marked.
        Assert.Equal(people[^hungry..], people.Where(unit => unit.Hungry));
        Assert.Equal(said, village.Said.ElementAtOrDefault(1));
    }

    [Fact]
    public void A_cellar_yields_in_time_for_breakfast_which_ends_a_hunger()
    {
        var village = new Village(Race.Ratfolk);
        village.Place(StructureKind.FungusCellar, 10, 10);
        village.Place(StructureKind.FungusCellar, 15, 10, built: false);
        var rat = village.Add(UnitKind.Warrior, 5, 5);
        (rat.Hungry, village.World.Food) = (true, 0);

        village.DawnAfter(nights: 1);

        // From an empty stock, 10 comes in and the rat eats 1, leaving 9. The planned cellar adds
        // nothing.
        Assert.Equal((9, false), (village.World.Food, rat.Hungry));
        Assert.Equal("The fungus cellar gave 10 food.", village.Said[^1]);
    }

    [Fact]
    public void An_orchard_bears_from_its_third_dawn_on()
    {
        var village = new Village(Race.Elves);
        village.Place(StructureKind.Orchard, 10, 10);
        village.DawnAfter(nights: 1);
        village.Place(StructureKind.Orchard, 15, 10);

        // The first orchard bears at dawn 3. The second, placed after the first dawn, joins it at
        // dawn 4: 16 + 32 = 48.
        foreach (int nights in (int[])[2, 3, 4]) village.DawnAfter(nights);

        Assert.Equal(Village.Plenty + 48, village.World.Food);
        Assert.Equal(
            ["The orchard gave 16 food.", "The orchards gave 32 food."],
            village.Said.Where(line => line.Contains("orchard")));
    }
}
