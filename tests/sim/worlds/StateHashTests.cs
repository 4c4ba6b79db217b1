using System.Reflection;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

/// <summary>
/// The empty world's digest was worked out by a separate program. The filled world's was too, until the recipe took
/// in the tallies, the getaways, the paths and every field of an order; it is recorded from this one since.
/// </summary>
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

        Assert.Equal(0x4C9C81DBu, world.StateHash());
    }

    [Fact]
    public void Every_field_of_a_unit_counts_but_those_that_follow_from_the_rest()
    {
        var world = new World(1, 1);
        Unit unit = FilledUnit(world, UnitKind.Worker, default);
        List<string> ignored = [];
        foreach (PropertyInfo field in typeof(Unit).GetProperties())
        {
            if (Writer(field) is not { } write) continue;
            uint before = world.StateHash();
            object? value = field.GetValue(unit);
            write(unit, value is bool flag ? !flag : Activator.CreateInstance(field.PropertyType));
            if (world.StateHash() == before) ignored.Add(field.Name);
            write(unit, value);
        }

        Assert.Equal(["Concealed", "MaxHp", "Sunlit"], ignored.Order());
    }

    /// <summary>What the digest may leave out: each follows from what it mixes, or is remade before it is read.</summary>
    private static readonly string[] Derived =
    [
        "Command.Seq", // when and in what turn an order was given, which a replay stamps anew
        "Command.Tick",
        "Group.Slot", // its place among the groups
        "Unit.Concealed", // follows from the units' races, places and ground, and is brought up to date every tick
        "Unit.MaxHp", // follows from the kind, the race and the muster
        "Unit.Sunlit", // follows from the phase and the unit's team and race
        "Unit._tile", // the cell of its position, kept as it moves
        "World.LayoutVersion", // counts changes, for the caches that watch them
        "World.ReliefVersion",
        "World.HurtVersion",
        "World.QueuesBegun",
        "World._piece", // which of the mountain pieces covers each cell
        "World._structures.Covered._words", // the cells under the records' footprints
    ];

    // Not changed at all: the size and the cells of the map, which the settings fix; where its camps stand and the
    // hall began, which the map fixes; the units again, by id and by where they stand; and the fog, which mixes its
    // own share; and a unit's row of the stat tables, which its kind and race fix.
    private static readonly HashSet<string> Untried =
    [
        "World.Width", "World.Height", "World._tiles", "World.SpawnPoints", "World.Hearth", "World.Units._byId",
        "World.Units.Grid", "Unit.Grid", "World.Vision", "Unit.Stats",
    ];

    [Fact]
    public void Every_stored_value_of_a_world_counts_but_those_that_follow_from_the_rest()
    {
        World world = Stocked();
        List<string> ignored = [];
        foreach (StoredFields.Change change in StoredFields.Of(world, Untried))
        {
            uint before = world.StateHash();
            change.Apply();
            if (world.StateHash() == before) ignored.Add(change.Name);
            change.Undo();
            Assert.Equal(before, world.StateHash());
        }

        Assert.Equal(Derived.Order(), ignored.Distinct().Order());
    }

    /// <summary>A world with an entry in every list, and the last of each filled in.</summary>
    private static World Stocked()
    {
        World world = Filled(new World(5, 3));
        world.WaitingOrders.Add(Command.Gather([1, 2], new(3, 1)) with { Units = new List<int> { 1, 2 } });
        world.Alarms.Add(new Alarm(new(1, 2), 3, 4));
        AddLandscape(world);
        world.SetStructure(new(4, 2), Filled(new Structure()) with { Kind = StructureKind.WoodWall });
        AddUnits(world);
        Unit last = FilledUnit(world, UnitKind.Warrior, new(2, 2));
        last.Path.Add(new(4, 2));
        last.Orders.Add(Command.Build(StructureKind.Farm, new(0, 1)) with { Units = new List<int> { 7 } });
        AddRaid(world);
        world.SpawnPoints.Add(new(0, 0));
        world.StockOf(Team.Fourth).Wood = 3;
        return world;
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
        Unit unit = FilledUnit(world, UnitKind.Worker, default);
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
        world.PendingSpawns.Add(UnitKind.Ram);
        world.PendingSpawns.Add(UnitKind.Brute);
        world.PendingSpawnFrom.Add(0);
        world.PendingSpawnFrom.Add(1);
        world.PendingSpawnGoal.Add(RaidGoal.Siege);
        world.CampWood.Add(5);
        world.CampStone.Add(6);
        world.CampFood.Add(7);
    }

    /// <summary>Gives each field a value made from its name, so that two fields out of order are noticed.</summary>
    private static T Filled<T>(T target) where T : notnull
    {
        object boxed = target;
        foreach (PropertyInfo field in Settable<T>())
            field.SetValue(boxed, ValueFor(field.Name, field.GetValue(boxed)!));

        return (T)boxed;
    }

    /// <summary>A unit filled likewise. Its team and race are its own for life, so it is made with theirs.</summary>
    private static Unit FilledUnit(World world, UnitKind kind, Tile cell)
    {
        var team = (Team)ValueFor(nameof(Unit.Team), default(Team));
        var race = (Race)ValueFor(nameof(Unit.Race), default(Race));
        return Filled(world.AddUnit(kind, team, cell, race));
    }

    private static object ValueFor(string name, object kept)
    {
        int n = name.Sum(letter => letter);
        return kept switch
        {
            bool => n % 2 == 1,
            Tile => new Tile(n, -n),
            Enum => Enum.ToObject(kept.GetType(), n % 251),
            uint => ~(uint)n,
            _ => n,
        };
    }

    /// <summary>
    /// How to write a value that a property keeps: through its setter, or for one given once, as a unit's team and
    /// race are, through the field behind it. None for a property that works its value out, or holds a list.
    /// </summary>
    private static Action<object, object?>? Writer(PropertyInfo property)
    {
        if (!property.PropertyType.IsValueType) return null;
        if (property.CanWrite) return property.SetValue;
        var given = property.DeclaringType!.GetField(
            $"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
        return given is null ? null : given.SetValue;
    }

    private static IEnumerable<PropertyInfo> Settable<T>() => typeof(T).GetProperties().Where(field => field.CanWrite);
}
