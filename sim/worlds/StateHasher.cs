/*
 * Walks the simulation state in one set order and folds each number it meets into a running 32-bit
 * hash. The static entry point makes a fresh hasher, whose private Digest calls one Mix method per
 * kind of state. These hand their values to the general Mix, which turns them into ints for Step,
 * the only place where the hash moves on. Since each step starts from the last result, the order
 * of blocks, fields and list items counts as much as their values.
 */
namespace Kestrune.Sim.Worlds;

/// <summary>Folds a world into one FNV-1a number. The recipe is fixed: known digests pin maps and replays.</summary>
/// <remarks>
/// What only some races use is mixed in only while it is in use, each block behind a tag of its own, so that a new
/// ability leaves the digests of other matches as they were.
/// </remarks>
internal sealed class StateHasher
{
    /// <summary>
    /// A tag is added to the first number of its block, so with WaitingOrderTag an order of kind 3
    /// goes in as 1003. Changing a tag changes the digest of any world that mixes its block.
    /// </summary>
    private const int WaitingOrderTag = 1000;
    private const int StockTag = 2001;
    private const int RaceTag = 3000;
    private const int MarketTag = 4000;
    private const int TunnelTag = 8000;
    private const int BodiesTag = 5000;
    private const int DrumTag = 6000;
    private const int MouthTag = 6001;
    private const int RageTag = 7000;
    private const int TallyTag = 9000;
    private const int GetawayTag = 9001;
    private const int PathTag = 10000;

    private readonly World _world;
    /// <summary>
    /// Never reset, so an instance serves for a single digest.
    /// </summary>
    private uint _hash = Fnv.Start;

    private StateHasher(World world) => _world = world;

    public static uint Digest(World world) => new StateHasher(world).Digest();

    private uint Digest()
    {
        MixAbilities();
        MixClockAndStocks();
        MixTallies();
        foreach (Command order in _world.WaitingOrders) MixOrder(order, WaitingOrderTag);
        MixLandmarks();
        foreach (Tile anchor in _world.Anchors) MixStructure(anchor);
        foreach (Tile cell in _world.Bounds) MixGround(cell);
        foreach (Unit unit in _world.Units) MixUnit(unit);
        foreach (Alarm alarm in _world.Alarms) Mix(alarm.At, alarm.Tick, alarm.AttackerId);
        MixRaiders();
        MixFormations();
        // The group at index 0 stays out of the digest.
        foreach (Group group in _world.Groups.Skip(1)) MixGroup(group);
        // Vision gets Step itself as a callback, so its numbers continue this same hash.
        _world.Vision.MixInto(Step);
        return _hash;
    }

    private void MixAbilities()
    {
        World w = _world;
        if (w.MarketTrades != 0 || w.MusterOrdered || w.MusterCooldown != 0)
            Mix(w.MarketTrades + MarketTag, w.MusterOrdered, w.MusterCooldown);
        if (w.Bodies != 0 || w.Fallen != 0) Mix(w.Bodies + BodiesTag, w.Fallen);
        if (w.MouthOpenedTonight) Mix(MouthTag);
        // The idle value of LastRageWave is -1, so wave 0 already brings the block in.
        if (w.DrumOrdered || w.DrumCooldown != 0 || w.DrumBeats != 0 || w.LastRageWave != -1)
            Mix(w.DrumBeats + DrumTag, w.DrumOrdered, w.DrumCooldown, w.LastRageWave);
    }

    private void MixClockAndStocks()
    {
        World w = _world;
        Mix(w.Tick, w.Wood, w.Stone, w.Food, w.LootTaken, (int)w.Phase, w.PhaseTicks, w.WaveIndex, w.NextUnitId);
        Mix(unchecked((int)w.SettingsHash), w.CampsBurnt);
        for (int team = 0; team < Vision.Teams; team++)
        {
            World.SideStock stock = w.StockOf((Team)team);
            // A side with nothing adds no steps at all. Team 1 with 5 wood alone adds 2002, 5, 0,
            // 0.
            if (stock is not { Wood: 0, Stone: 0, Food: 0 }) Mix(team + StockTag, stock.Wood, stock.Stone, stock.Food);
        }
    }

    private void MixTallies()
    {
        World w = _world;
        if (w.RaidersKilled != 0 || w.DwarvesLost != 0) Mix(w.RaidersKilled + TallyTag, w.DwarvesLost);
        if (w.LeftWithLootTonight != 0 || w.LeftEmptyTonight != 0)
            Mix(w.LeftWithLootTonight + GetawayTag, w.LeftEmptyTonight);
    }

    private void MixLandmarks()
    {
        World w = _world;
        // Dens and DenPacks run in parallel: a den without a pack at its index would throw.
        // Carcasses and CarcassTicks pair up likewise.
        for (int i = 0; i < w.Dens.Count; i++) Mix(w.Dens[i], (int)w.DenPacks[i]);
        foreach (MountainPiece piece in w.MountainPieces) Mix(piece.X, piece.Y, piece.W, piece.H);
        for (int i = 0; i < w.Carcasses.Count; i++) Mix(w.Carcasses[i], w.CarcassTicks[i]);
    }

    private void MixStructure(Tile anchor)
    {
        ref readonly Structure s = ref _world.StructureAt(anchor);
        Mix(_world.IndexOf(anchor), (int)s.Kind, s.Hp, s.MaxHp, s.Progress, s.GateOpen, s.Stock, s.WaitTicks);
        Mix(s.Planted, s.Holds, s.Queue, s.Timer, s.PaidWood, s.PaidStone, (int)s.Over, s.JoinGroup);
        Mix((int)s.Rally, s.RallyTile, s.Rotated, s.Camp, s.ScoutMask);
    }

    private void MixGround(Tile cell)
    {
        Mix((int)_world.TerrainAt(cell), _world.GroundResourceAt(cell));
        int height = _world.HeightAt(cell);
        int ramp = _world.RampAt(cell);
        // Flat cells without a ramp skip this, so the cell's index goes in to tell which cell the
        // height belongs to.
        if (height != 0 || ramp != Elevation.NoRamp) Mix(_world.IndexOf(cell), height, ramp + 1);
    }

    /// <summary>
    /// Tiles go in even while their Has flag is false, so a stale tile left behind by a cleared
    /// flag still alters the digest.
    /// </summary>
    private void MixUnit(Unit u)
    {
        Mix(u.Id, (int)u.Kind, (int)u.Team, u.X, u.Y, u.Hp, (int)u.State, u.TargetUnit, u.Cooldown);
        Mix(u.Carried, (int)u.Carrying, u.HoldOrders, u.Halted, u.Hungry, u.JobOrdered, u.HasPost, u.Post);
        Mix(u.FormationId, u.SlotTile, u.SlotReached, u.Shoving, u.ShoveTo, u.HasFarm, u.FarmTile);
        Mix(u.HasGarrison, u.GarrisonTile, u.ToGarrison, u.Sortie, u.Huddling, u.HasHome, u.HomeTile);
        Mix(u.HasDrop, u.DropTile, u.Fled, u.FleeTo, u.Calm, u.Helping, u.OrderedTarget, u.HasReturn, u.ReturnTile);
        Mix(u.HasWaitSite, u.WaitSite, u.AutoTarget, u.UnreachableTile, u.UnreachableUnit, u.UnreachableUntil);
        Mix(u.Calming, u.Retreating, u.RetreatTo, u.FromCamp, u.Gone, u.Camped, u.CampTile);
        MixAbilities(u);
        Mix((int)u.Goal, u.Hauling, u.HasTargetTile, u.TargetTile, u.HasJob, u.JobTile, u.Repath, u.WorkTimer);
        Mix((int)u.Stance, (int)u.WorkerStance, u.PostRadius, (int)u.Role, (int)u.GatherKind, u.Group);
        // The count goes in ahead of the orders, marking where they end and the path begins.
        Mix(u.Exploring, u.HasExploreTarget, u.ExploreTarget, u.Orders.Count);
        foreach (Command order in u.Orders) MixOrder(order, tag: 0);
        MixPath(u);
    }

    private void MixPath(Unit u)
    {
        // A unit at index 3 of a 12-cell path adds 10003, 12 and then 24 coordinates.
        if (u.Path.Count == 0 && u.PathIndex == 0) return;
        Mix(u.PathIndex + PathTag, u.Path.Count);
        foreach (Tile cell in u.Path) Mix(cell);
    }

    // When and in what turn an order was given is for the log alone, and a replay stamps it anew.
    private void MixOrder(in Command order, int tag)
    {
        // A null unit list hashes like an empty one: count 0 and no ids.
        Mix((int)order.Kind + tag, order.Target, order.TargetUnit, order.Units?.Count ?? 0);
        Mix((int)order.Structure, (int)order.Unit, order.Chained, order.Index, order.Side);
        foreach (int id in order.Units ?? []) Mix(id);
    }

    private void MixAbilities(Unit u)
    {
        // A plain dwarf adds nothing here, while a goblin always adds at least its race, as 3001.
        if (u.Race != Race.Dwarves || u.Mustered || u.ChargeRun != 0)
            Mix((int)u.Race + RaceTag, u.Mustered, u.ChargeRun);
        if (u.HasTunnel || u.TunnelTimer != 0) Mix(u.TunnelTimer + TunnelTag, u.HasTunnel, u.TunnelFrom, u.TunnelTo);
        // StealFrom counts only while one of the four tested values is set.
        if (u.Rage != 0 || u.Tired || u.Loot || u.Stealing)
            Mix(u.Rage + RageTag, u.Tired, u.Loot, u.Stealing, u.StealFrom);
    }

    private void MixRaiders()
    {
        World w = _world;
        Mix(w.SpawnTimer);
        for (int i = 0; i < w.PendingSpawns.Count; i++)
        {
            // The goal list may be shorter than the spawn list, and a missing goal goes in as -1.
            // PendingSpawnFrom has no such fallback and must cover every spawn.
            int goal = i < w.PendingSpawnGoal.Count ? (int)w.PendingSpawnGoal[i] : -1;
            Mix((int)w.PendingSpawns[i], w.PendingSpawnFrom[i], goal);
        }

        for (int i = 0; i < w.CampWood.Count; i++) Mix(w.CampWood[i], w.CampStone[i], w.CampFood[i]);
    }

    private void MixFormations()
    {
        Mix(_world.NextFormationId);
        foreach (Formation formation in _world.Formations)
        {
            Mix(formation.Id, formation.Order, formation.FacingX, formation.FacingY);
            for (int i = 0; i < formation.Members.Count; i++) Mix(formation.Members[i], formation.Slots[i]);
        }
    }

    private void MixGroup(Group g)
    {
        Mix(g.HasRole, (int)g.Role, (int)g.GatherKind, g.HasStance, (int)g.Stance);
        Mix(g.HasWorkerStance, (int)g.WorkerStance, g.HasPost, g.Post, g.PostRadius);
    }

    /// <summary>
    /// How values are grouped into calls makes no difference, only their sequence. Enums have no
    /// conversion to Field and need a cast, so renumbering one changes digests.
    /// </summary>
    private void Mix(params ReadOnlySpan<Field> fields)
    {
        foreach (Field field in fields)
        {
            Step(field.First);
            // A missing second number takes no step, whereas a second number of 0 does, and that
            // changes the hash.
            if (field.Second is int second) Step(second);
        }
    }

    private void Step(int value) => _hash = Fnv.Mix(_hash, value);

    /// <summary>A value as the one or two numbers that stand for it in the digest.</summary>
    private readonly record struct Field(int First, int? Second = null)
    {
        public static implicit operator Field(int value) => new(value);

        public static implicit operator Field(bool value) => new(value ? 1 : 0);

        /// <summary>
        /// Tile (3, 7) takes two steps, 3 and then 7.
        /// </summary>
        public static implicit operator Field(Tile cell) => new(cell.X, cell.Y);
    }
}
