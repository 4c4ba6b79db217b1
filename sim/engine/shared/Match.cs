using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>What every rule works on: the world, the sides, the generator, the pathfinder and the outputs.</summary>
internal sealed class Match
{
    public Match(uint seed, bool turnRule, GameSettings settings, World world)
    {
        TurnRule = turnRule;
        Settings = settings;
        Sides = [.. settings.Sides.Select((side, id) => new Side(id, side.Team, side.Race, side.Controller))];
        PlayerRace = RaceOf(Team.Dwarves);
        Rng = new Rng(seed);
        World = world;
        Paths = new Pathfinder(world);
        Actor = new Actor(Paths);
    }

    public bool TurnRule { get; }
    public GameSettings Settings { get; }
    public Side[] Sides { get; }
    public Rng Rng { get; }
    public World World { get; }
    public Pathfinder Paths { get; }
    public Actor Actor { get; }

    /// <summary>The race of the side that holds the hall.</summary>
    public Race PlayerRace { get; }

    public StateList<string> Events { get; } = [];
    public StateList<Hit> Hits { get; } = [];
    public StateList<int> Departed { get; } = [];

    public bool IsDay => World.Phase == Phase.Day;
    public bool IsOver => World.Phase is Phase.Won or Phase.Lost;
    public bool PlayerAwake => RaceCatalog.Awake(PlayerRace, World.Phase);

    /// <summary>What the player's race calls its hall.</summary>
    public string HallName => SiteName(RaceCatalog.Of(PlayerRace).Hall);

    public Side? SideOf(Team team)
    {
        foreach (var side in Sides)
        {
            if (side.Team == team) return side;
        }

        return null;
    }

    public Race RaceOf(Team team) => SideOf(team)?.Race ?? Race.Dwarves;

    public bool Awake(Team team) => RaceCatalog.Awake(RaceOf(team), World.Phase);

    /// <summary>Spreads a periodic decision over the ticks, so that the units do not all make it at once.</summary>
    public bool IsTurnOf(Unit unit, int period) => (World.Tick + unit.Id) % period == 0;

    public void Say(string sentence) => Events.Add(sentence);

    /// <summary>The player's race's word for a kind of unit.</summary>
    public string Word(UnitKind kind) => RaceWords.Unit(PlayerRace, kind);

    /// <summary>The same word with its article, to open a sentence: "An archer".</summary>
    public string Subject(UnitKind kind) => RaceWords.Cap(RaceWords.A(Word(kind)));

    /// <summary>The player's race's word for a kind of building.</summary>
    public string SiteName(StructureKind kind) => RaceWords.Building(PlayerRace, kind);

    public string SiteNameAt(Tile cell) => SiteName(World.StructureAt(cell).Kind);
}
