namespace Kestrune.Sim.Worlds;

/// <summary>The whole state of a match: the map, the units, the stocks, the clock and the rules' ledgers.</summary>
public sealed class World : WorldGrid
{
    private readonly SideStock[] _stocks = [.. Enumerable.Range(0, Vision.Teams).Select(_ => new SideStock())];

    public World(int width, int height) : base(width, height)
    {
        Vision = new Vision(this);
        Units = new UnitRoster(width, height);
    }

    public Vision Vision { get; }

    public uint SettingsHash { get; internal set; }

    /// <summary>The anchor of the player's hall. The rules measure the defended ground from it, so it is part of the layout.</summary>
    public Tile Hearth
    {
        get;
        internal set
        {
            field = value;
            MoveLayout();
        }
    }

    // The clock

    public int Tick { get; internal set; }
    public Phase Phase { get; internal set; }

    /// <summary>Ticks left of the day or night.</summary>
    public int PhaseTicks { get; internal set; }

    /// <summary>Nights completed.</summary>
    public int WaveIndex { get; internal set; }

    // Units and their orders

    public UnitRoster Units { get; }
    public int NextUnitId => Units.NextId;

    public StateList<Formation> Formations { get; } = [];
    public int NextFormationId { get; internal set; } = 1;

    /// <summary>Indexed by slot. Slot 0 stands for no group and is never used.</summary>
    public IReadOnlyList<Group> Groups { get; } =
        [.. Enumerable.Range(0, Balance.GroupSlots + 1).Select(slot => new Group(slot))];

    /// <summary>Orders held until their side's race wakes.</summary>
    public StateList<Command> WaitingOrders { get; } = [];

    public StateList<Alarm> Alarms { get; } = [];

    // The player's stocks, which may go negative

    public int Wood { get => _stocks[0].Wood; internal set => _stocks[0].Wood = value; }
    public int Stone { get => _stocks[0].Stone; internal set => _stocks[0].Stone = value; }
    public int Food { get => _stocks[0].Food; internal set => _stocks[0].Food = value; }

    // Raiders

    /// <summary>The camps' anchors. A camp's index here also picks its stocks, and outlives the camp.</summary>
    public StateList<Tile> SpawnPoints { get; } = [];
    public StateList<int> CampWood { get; } = [];
    public StateList<int> CampStone { get; } = [];
    public StateList<int> CampFood { get; } = [];

    /// <summary>Tonight's raiders yet to appear; each one's camp and goal lie at the same index.</summary>
    public StateList<UnitKind> PendingSpawns { get; } = [];
    public StateList<int> PendingSpawnFrom { get; } = [];
    public StateList<RaidGoal> PendingSpawnGoal { get; } = [];

    /// <summary>Ticks until the next of them appears.</summary>
    public int SpawnTimer { get; internal set; }

    // Wildlife

    /// <summary>The dens; what each one breeds lies at the same index.</summary>
    public StateList<Tile> Dens { get; } = [];
    public StateList<UnitKind> DenPacks { get; } = [];

    /// <summary>The carcasses; the ticks before each one rots lie at the same index.</summary>
    public StateList<Tile> Carcasses { get; } = [];
    public StateList<int> CarcassTicks { get; } = [];

    // Race abilities; their cooldowns count days

    public int MarketTrades { get; internal set; }
    public bool MusterOrdered { get; internal set; }
    public int MusterCooldown { get; internal set; }
    public bool DrumOrdered { get; internal set; }
    public int DrumCooldown { get; internal set; }
    public int DrumBeats { get; internal set; }
    public bool MouthOpenedTonight { get; internal set; }

    /// <summary>The <see cref="WaveIndex"/> of the last Blind Rage; -1 before the first.</summary>
    public int LastRageWave { get; internal set; } = -1;

    /// <summary>What the Undead recruit with.</summary>
    public int Bodies { get; internal set; }

    /// <summary>Enemies that died near a raising building since the last raising.</summary>
    public int Fallen { get; internal set; }

    // The tally of the match

    public int CampsBurnt { get; internal set; }
    public int RaidersKilled { get; internal set; }
    public int DwarvesLost { get; internal set; }
    public int LootTaken { get; internal set; }

    /// <summary>Raiders that left the map since dusk, with a load or without one; the dawn report tells of them.</summary>
    public int LeftWithLootTonight { get; internal set; }
    public int LeftEmptyTonight { get; internal set; }

    public static bool IsGroupSlot(int slot) => slot is >= 1 and <= Balance.GroupSlots;

    public SideStock StockOf(Team team) => _stocks[(int)team];

    /// <summary>The unit with an id, even if dead, until it is cleaned up.</summary>
    public Unit? UnitById(int id) => Units.ById(id);

    /// <summary>Refills a list with the living members of a control group, and returns it.</summary>
    public List<Unit> GroupMembers(int slot, List<Unit> into)
    {
        into.Clear();
        if (!IsGroupSlot(slot)) return into;

        foreach (Unit unit in Units)
        {
            if (IsLivingDwarf(unit) && unit.Group == slot) into.Add(unit);
        }

        return into;
    }

    public int DwarfCount()
    {
        int count = 0;
        foreach (Unit unit in Units)
        {
            if (IsLivingDwarf(unit)) count++;
        }

        return count;
    }

    /// <summary>How many units the finished buildings house.</summary>
    public int Housing()
    {
        int room = 0;
        foreach (Tile anchor in Anchors)
        {
            ref readonly Structure building = ref StructureAt(anchor);
            if (building.Built) room += Balance.Capacity(building.Kind);
        }

        return room;
    }

    /// <summary>How many recruits are queued in all.</summary>
    public int Training()
    {
        int queued = 0;
        foreach (Tile anchor in Anchors) queued += StructureAt(anchor).Queue;
        return queued;
    }

    /// <summary>Ticks until the next recruit is ready; 0 when none is being counted down.</summary>
    public int NextRecruitTicks()
    {
        int? soonest = null;
        foreach (Tile anchor in Anchors)
        {
            if (StructureAt(anchor) is { Queue: > 0, Timer: > 0 and var timer })
                soonest = Math.Min(soonest ?? timer, timer);
        }

        return soonest ?? 0;
    }

    /// <summary>A digest of the state: worlds that played out alike have the same one.</summary>
    public uint StateHash() => StateHasher.Digest(this);

    internal Unit AddUnit(UnitKind kind, Team team, Tile cell, Race race = Race.Dwarves)
    {
        Unit unit = Units.Create(kind, team, race);
        unit.PlaceAt(cell);
        unit.Hp = unit.MaxHp = Balance.MaxHp(kind, race, mustered: false);
        if (Balance.SkirmishesByNature(race, kind)) unit.Stance = SoldierStance.Skirmish;
        return unit;
    }

    private static bool IsLivingDwarf(Unit unit) => unit.Alive && unit.Team == Team.Dwarves;

    /// <summary>The goods of one team.</summary>
    public sealed class SideStock
    {
        public int Wood { get; internal set; }
        public int Stone { get; internal set; }
        public int Food { get; internal set; }
    }
}
