using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>A hall on an empty meadow, with full stocks and orders taken all day, for a test to furnish.</summary>
internal sealed class Village
{
    public const int Plenty = 500;
    public static readonly Tile Hall = new(1, 1);

    private readonly Race _race;
    private readonly Dictionary<Unit, Tile> _rooted = [];

    public Village(Race race = Race.Dwarves, bool turnRule = false, GameSettings? settings = null)
    {
        _race = race;
        World = new World(30, 20) { Hearth = Hall };
        World.PlaceStructure(Hall, RaceCatalog.Of(race).Hall, built: true);
        Sim = new Simulation(seed: 1, turnRule, (settings ?? GameSettings.Default).WithPlayerRace(race), World);
        World.Wood = World.Stone = World.Food = Plenty;
    }

    public World World { get; }
    public Simulation Sim { get; }

    /// <summary>Everything said since the last order was given.</summary>
    public List<string> Said { get; } = [];

    public (int Wood, int Stone) Spent => (Plenty - World.Wood, Plenty - World.Stone);

    public static int[] Ids(params IEnumerable<Unit> units) => [.. units.Select(unit => unit.Id)];

    public Unit Add(UnitKind kind, int x, int y) => World.AddUnit(kind, Team.Dwarves, new Tile(x, y), _race);

    /// <summary>So many units in a column, from the given cell northwards.</summary>
    public Unit[] Add(int count, UnitKind kind, int x, int y) =>
        [.. Enumerable.Range(y, count).Select(row => Add(kind, x, row))];

    /// <summary>A raider that stands where it is put, never strikes and outlasts any beating.</summary>
    public Unit AddDummy(UnitKind kind, int x, int y, Race race = Race.Dwarves)
    {
        var dummy = World.AddUnit(kind, Team.Raiders, new Tile(x, y), race);
        dummy.Hp = dummy.MaxHp = dummy.Cooldown = 1_000_000;
        Root(dummy, x, y);
        return dummy;
    }

    /// <summary>Puts a unit on a cell, and back there after every tick.</summary>
    public void Root(Unit unit, int x, int y) => unit.PlaceAt(_rooted[unit] = new Tile(x, y));

    public Tile Place(StructureKind kind, int x, int y, bool built = true)
    {
        World.PlaceStructure(new Tile(x, y), kind, built);
        return new Tile(x, y);
    }

    /// <summary>Rings the cell with a palisade, corners and all.</summary>
    public void WallIn(int x, int y)
    {
        foreach (var cell in CellRect.Around(new Tile(x, y), 1))
        {
            if (cell != new Tile(x, y)) Place(StructureKind.WoodWall, cell.X, cell.Y);
        }
    }

    public void Paint(Terrain terrain, int x0, int y0, int x1, int y1)
    {
        foreach (var cell in new CellRect(x0, y0, x1, y1))
        {
            World.SetTerrain(cell, terrain);
            if (terrain is Terrain.Forest or Terrain.Rock) World.SetResource(cell, Balance.ForestWood);
        }
    }

    /// <summary>Applies an order at once.</summary>
    public bool Now(Command order)
    {
        bool accepted = Sim.ApplyNow(order);
        Said.Clear();
        Said.AddRange(Sim.Events);
        return accepted;
    }

    /// <summary>Plays one tick with these orders.</summary>
    public void Order(params List<Command> orders)
    {
        Said.Clear();
        Step(orders);
    }

    public void Run(int ticks)
    {
        for (int i = 0; i < ticks; i++) Step([]);
    }

    public void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < Balance.DayTicks && !done(); i++) Step([]);
        Assert.True(done(), "It did not happen within a day.");
    }

    /// <summary>How many ticks it takes.</summary>
    public int TicksUntil(Func<bool> done)
    {
        int start = World.Tick;
        RunUntil(done);
        return World.Tick - start;
    }

    /// <summary>Plays the last tick of this day or night.</summary>
    public void EndPhase()
    {
        World.PhaseTicks = 1;
        Step([]);
    }

    private void Step(List<Command> orders)
    {
        Sim.Step(orders);
        Said.AddRange(Sim.Events);
        foreach (var (unit, cell) in _rooted) unit.PlaceAt(cell);
    }
}
