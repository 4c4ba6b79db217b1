/*
 * Pins the digest that World.StateHash gives and checks which parts of a unit go into it. Two
 * tests compare a whole world with a fixed number, one of them empty and the other stocked by
 * Filled and the Add helpers. The third changes one property of a unit at a time and collects the
 * names that leave the digest alone. Filled reaches only writable properties, so entries in lists
 * have to be added by hand.
 */
using System.Reflection;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

/// <summary>The expected digests were worked out by a separate program, not recorded from this one.</summary>
public class StateHashTests
{
    [Fact]
    public void An_empty_world_has_its_known_digest() => Assert.Equal(0x51686A5Du, new World(4, 3).StateHash());

    [Fact]
    public void A_world_with_something_in_every_field_has_its_known_digest()
    {
        World world = Filled(new World(4, 3));
        world.StockOf(Team.Third).Stone = -4;
        world.WaitingOrders.Add(Command.Gather([1, 2], new(3, 1)));
        world.Alarms.Add(new Alarm(new(1, 2), 3, 4));
        AddLandscape(world);
        AddUnits(world);
        AddRaid(world);
        world.Vision.See(Team.Fourth, default, radius: 1);

        Assert.Equal(0x776E1B10u, world.StateHash());
    }

    [Fact]
    public void Every_field_of_a_unit_counts_but_those_that_follow_from_the_rest()
    {
        var world = new World(1, 1);
        Unit unit = Filled(world.AddUnit(UnitKind.Worker, Team.Dwarves, default));
        List<string> ignored = [];
        foreach (PropertyInfo field in Settable<Unit>())
        {
            uint before = world.StateHash();
            object? value = field.GetValue(unit);
            // A bool is flipped, not reset, because Filled leaves false wherever the letters of a
            // name add up to an even number, and the default would then change nothing. The old
            // value goes back at the end of the round, so each property is tried alone.
            field.SetValue(unit, value is bool flag ? !flag : Activator.CreateInstance(field.PropertyType));
            if (world.StateHash() == before) ignored.Add(field.Name);
            field.SetValue(unit, value);
        }

        Assert.Equal(["Concealed", "MaxHp", "PathIndex", "Sunlit"], ignored.Order());
    }

    private static void AddLandscape(World world)
    {
        world.AddMountainPiece(new(2, 2, 2, 1));
        world.SetHeight(new(3, 0), 2);
        world.SetRamp(new(3, 1), Elevation.N);
        world.SetResource(new(1, 0), 9);
        world.SetStructure(new(1, 0), Filled(new Structure()) with { Kind = StructureKind.Farm });
        world.Dens.Add(new(0, 2));
        world.DenPacks.Add(UnitKind.Bear);
        world.Carcasses.Add(new(0, 1));
        world.CarcassTicks.Add(77);
    }

    private static void AddUnits(World world)
    {
        Unit unit = Filled(world.AddUnit(UnitKind.Worker, Team.Dwarves, default));
        unit.Orders.Add(Command.Attack([1], 5) with { Target = new(2, 1) });
        world.AddUnit(UnitKind.Wolf, Team.Wild, new(1, 2)).Hp = 0;

        Formation formation = Filled(new Formation());
        formation.Members.Add(1);
        formation.Slots.Add(new(2, 0));
        world.Formations.Add(formation);
        Filled(world.Groups[5]);
    }

    private static void AddRaid(World world)
    {
        world.PendingSpawns.Items.AddRange([UnitKind.Ram, UnitKind.Brute]);
        world.PendingSpawnFrom.Items.AddRange([0, 1]);
        world.PendingSpawnGoal.Add(RaidGoal.Siege);
        world.CampWood.Add(5);
        world.CampStone.Add(6);
        world.CampFood.Add(7);
    }

    /// <summary>Gives each field a value made from its name, so that two fields out of order are noticed.</summary>
    private static T Filled<T>(T target) where T : notnull
    {
        // A struct is boxed once, so that each SetValue changes the same copy, and its caller must
        // use the returned value. A class instance is changed in place, so its caller may drop the
        // result.
        object boxed = target;
        foreach (PropertyInfo field in Settable<T>())
        {
            int n = field.Name.Sum(letter => letter);
            // For Hp the letters give 72 + 112 = 184, so an int becomes 184, a Tile (184, -184)
            // and a uint 4294967111. The remainder by 251 keeps an enum's value within a byte.
            // Other types are handed the int, and SetValue throws if they cannot take it.
            field.SetValue(boxed, field.GetValue(boxed) switch
            {
                bool => n % 2 == 1,
                Tile => new Tile(n, -n),
                Enum => Enum.ToObject(field.PropertyType, n % 251),
                uint => (object)~(uint)n,
                _ => n,
            });
        }

        return (T)boxed;
    }

    private static IEnumerable<PropertyInfo> Settable<T>() => typeof(T).GetProperties().Where(field => field.CanWrite);
}
