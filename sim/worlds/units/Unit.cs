namespace Kestrune.Sim.Worlds;

/// <summary>One creature. An optional cell is paired with a flag, and means nothing while that flag is false.</summary>
public sealed class Unit
{
    private int _x;
    private int _y;
    private Tile _tile;

    internal Unit(int id, UnitKind kind, Team team, Race race)
    {
        Id = id;
        Team = team;
        Race = race;
        Kind = kind;
    }

    // Identity

    /// <summary>Never reused. In any field that names a unit, 0 means nobody.</summary>
    public int Id { get; }

    public UnitKind Kind
    {
        get;
        internal set
        {
            field = value;
            Stats = RaceStats.Of(value, Race);
        }
    }

    /// <summary>
    /// Its side, for life: no rule changes it, so the unit grid files a unit by team once, and what follows from the
    /// team, as sunlight does, is kept.
    /// </summary>
    public Team Team { get; }

    /// <summary>Whose tables give the unit its numbers and abilities; its own for life, like its team.</summary>
    public Race Race { get; }

    /// <summary>The numbers of its kind in its race's table, looked up again whenever its kind changes.</summary>
    internal UnitStats Stats { get; private set; } = UnitStats.Base[default];

    // Position and movement

    /// <summary>Fixed-point position, <see cref="Balance.Sub"/> to a cell.</summary>
    public int X
    {
        get => _x;
        internal set => MoveTo(value, _y);
    }

    public int Y
    {
        get => _y;
        internal set => MoveTo(_x, value);
    }

    public UnitState State { get; internal set; }

    /// <summary>The route in walking order, without the cell it started from.</summary>
    public StateList<Tile> Path { get; } = [];

    /// <summary>The next cell of <see cref="Path"/> to step to.</summary>
    public int PathIndex { get; internal set; }

    /// <summary>Ticks before the unit searches for a new path.</summary>
    public int Repath { get; internal set; }

    /// <summary>Stepping off an active building site.</summary>
    public bool Shoving { get; internal set; }
    public Tile ShoveTo { get; internal set; }

    /// <summary>Under a player's order, and so taking no initiative.</summary>
    public bool HoldOrders { get; internal set; }

    /// <summary>Stands idle instead of going back to work.</summary>
    public bool Halted { get; internal set; }

    /// <summary>A target it failed to reach; 0 when that target is <see cref="UnreachableTile"/>.</summary>
    public int UnreachableUnit { get; internal set; }
    public Tile UnreachableTile { get; internal set; }
    public int UnreachableUntil { get; internal set; }

    // Combat

    public int Hp { get; internal set; }
    public int MaxHp { get; internal set; }
    public int TargetUnit { get; internal set; }

    /// <summary>Has a structure to build, repair, attack or rob.</summary>
    public bool HasTargetTile { get; internal set; }
    public Tile TargetTile { get; internal set; }

    /// <summary>The unit chose <see cref="TargetTile"/> itself.</summary>
    public bool AutoTarget { get; internal set; }

    /// <summary>The unit named by the player's last attack order.</summary>
    public int OrderedTarget { get; internal set; }

    /// <summary>Ticks until it may strike again.</summary>
    public int Cooldown { get; internal set; }

    /// <summary>Answering a call for help against <see cref="TargetUnit"/>.</summary>
    public bool Helping { get; internal set; }

    /// <summary>Has a cell to walk back to after a fight of its own choosing.</summary>
    public bool HasReturn { get; internal set; }
    public Tile ReturnTile { get; internal set; }

    /// <summary>A knight's unbroken steps over open ground.</summary>
    public int ChargeRun { get; internal set; }

    /// <summary>Unseen among the trees: enemies' searches pass it over.</summary>
    public bool Concealed { get; internal set; }

    // Work

    public Resource Carrying { get; internal set; }
    public int Carried { get; internal set; }
    public bool HasJob { get; internal set; }
    public Tile JobTile { get; internal set; }

    /// <summary>The player chose the job, so it outranks the worker's own preferences.</summary>
    public bool JobOrdered { get; internal set; }

    /// <summary>Ticks spent on the current unit of yield.</summary>
    public int WorkTimer { get; internal set; }

    public bool HasDrop { get; internal set; }
    public Tile DropTile { get; internal set; }
    public bool HasFarm { get; internal set; }
    public Tile FarmTile { get; internal set; }
    public WorkerRole Role { get; internal set; }

    /// <summary>What it prefers to gather; <see cref="Resource.None"/> for anything.</summary>
    public Resource GatherKind { get; internal set; }

    public WorkerStance WorkerStance { get; internal set; }

    /// <summary>Went unfed at dawn, and is slower for it.</summary>
    public bool Hungry { get; internal set; }

    // Shelter and flight

    public bool HasHome { get; internal set; }
    public Tile HomeTile { get; internal set; }

    /// <summary>Has no roof: <see cref="HomeTile"/> is a spot outdoors.</summary>
    public bool Huddling { get; internal set; }

    /// <summary>Fleeing or sheltering after an alarm.</summary>
    public bool Fled { get; internal set; }
    public Tile FleeTo { get; internal set; }

    /// <summary>Ticks since an alarm was last near the fled worker.</summary>
    public int Calm { get; internal set; }

    // Posts and garrisons

    /// <summary>Has a cell to return to: a soldier's post, a forager's camp, an animal's den.</summary>
    public bool HasPost { get; internal set; }
    public Tile Post { get; internal set; }

    /// <summary>How far from its post it guards; 0 for the default.</summary>
    public int PostRadius { get; internal set; }

    public SoldierStance Stance { get; internal set; }
    public bool HasGarrison { get; internal set; }
    public Tile GarrisonTile { get; internal set; }

    /// <summary>On its way into <see cref="GarrisonTile"/>.</summary>
    public bool ToGarrison { get; internal set; }

    /// <summary>Called out of its garrison to fight.</summary>
    public bool Sortie { get; internal set; }

    /// <summary>Was sent into a building that is not finished yet.</summary>
    public bool HasWaitSite { get; internal set; }
    public Tile WaitSite { get; internal set; }

    /// <summary>Dusk caught it on a long march.</summary>
    public bool Camped { get; internal set; }
    public Tile CampTile { get; internal set; }

    /// <summary>A worker armed for the night.</summary>
    public bool Mustered { get; internal set; }

    // Formations, groups and chained orders

    public int FormationId { get; internal set; }
    public Tile SlotTile { get; internal set; }
    public bool SlotReached { get; internal set; }

    /// <summary>Its control group's slot; 0 for none.</summary>
    public int Group { get; internal set; }

    /// <summary>Chained orders waiting behind the current one.</summary>
    public StateList<Command> Orders { get; } = [];

    // Raiders

    /// <summary>The index of the camp it came from; -1 for none.</summary>
    public int FromCamp { get; internal set; } = -1;

    public RaidGoal Goal { get; internal set; }
    public bool Retreating { get; internal set; }
    public Tile RetreatTo { get; internal set; }

    /// <summary>Carrying loot home.</summary>
    public bool Hauling { get; internal set; }

    /// <summary>Left the map. Its hit points are 0, yet it was not killed.</summary>
    public bool Gone { get; internal set; }

    // Scouts

    public bool Exploring { get; internal set; }
    public bool HasExploreTarget { get; internal set; }
    public Tile ExploreTarget { get; internal set; }

    /// <summary>Resting after a flight.</summary>
    public bool Calming { get; internal set; }

    // Race abilities

    /// <summary>Of a night race, and weakened by the day.</summary>
    public bool Sunlit { get; internal set; }

    /// <summary>Ticks of Blind Rage left.</summary>
    public int Rage { get; internal set; }

    /// <summary>Its rage ran out, and it is weakened until dawn.</summary>
    public bool Tired { get; internal set; }

    /// <summary>Its load was stolen from a raider camp.</summary>
    public bool Loot { get; internal set; }

    public bool Stealing { get; internal set; }
    public Tile StealFrom { get; internal set; }
    public bool HasTunnel { get; internal set; }
    public Tile TunnelFrom { get; internal set; }
    public Tile TunnelTo { get; internal set; }

    /// <summary>Ticks left underground.</summary>
    public int TunnelTimer { get; internal set; }

    /// <summary>The cell it stands on, kept as it moves: every search asks this of every unit it meets.</summary>
    public Tile TileOf => _tile;

    public bool Alive => Hp > 0;

    /// <summary>Inside a building or underground.</summary>
    public bool Hidden => State is UnitState.Sheltered or UnitState.Garrisoned or UnitState.Tunneling;

    /// <summary>Stands the unit in the middle of a cell.</summary>
    internal void PlaceAt(Tile cell) => MoveTo(cell.CentreX, cell.CentreY);

    /// <summary>The roster's grid of who stands where, told of every change of cell.</summary>
    internal UnitGrid? Grid { private get; set; }

    private void MoveTo(int x, int y)
    {
        var from = _tile;
        (_x, _y) = (x, y);
        _tile = new Tile(x / Balance.Sub, y / Balance.Sub);
        if (Grid is not null && _tile != from) Grid.Moved(this, from);
    }
}
