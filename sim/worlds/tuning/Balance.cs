namespace Kestrune.Sim.Worlds;

/// <summary>
/// The game's tuning sheet: every number of the rules, and the one door to the tables of units, races and structures.
/// A pair ending in Num and Den is a fraction, multiplied first and divided last.
/// </summary>
public static class Balance
{
    // Time and space. Durations are in ticks, distances in cells, positions and speeds in sub-cells.
    public const int TicksPerSecond = 20;
    public const int Sub = 256; // sub-cells to a cell
    public const int DayTicks = 1500;
    public const int NightTicks = 1800;
    public const int WavesToWin = 30;
    public const int WaveSpawnGapTicks = 15; // between two raiders of one night

    // The land. Sizes are those of the medium map; the others scale from it.
    public const int MapWidth = 56;
    public const int MapHeight = 36;
    public const int ClearingRadius = 7; // around the hall
    public const int ForestWood = 60; // in one cell
    public const int RockStone = 80; // in one cell

    // Mountain ridges. A "clear" is the distance kept from the thing named.
    public const int RidgesMin = 2;
    public const int RidgesMax = 4;
    public const int RidgesManyExtra = 2;
    public const int RidgeLengthMin = 8;
    public const int RidgeLengthMax = 12;
    public const int RidgeRadius = 2; // half a ridge's thickness
    public const int RidgePassLength = 10; // a ridge this long has a pass cut through it
    public const int PassWidthMin = 2;
    public const int PassWidthMax = 3;
    public const int RidgeEdgeClear = 2;
    public const int RidgeMinCells = 5;
    public const int RidgeGap = 3; // between two ridges
    public const int RidgeHearthClear = 11;
    public const int RidgeCampClear = 4;
    public const int MountainClimbCost = 3; // times the cost of a plain step

    // Hills
    public const int HighGroundSight = 2; // for each level above the cell seen
    public const int HighGroundRange = 1; // for each level above the target
    public const int RampCost = 5; // extra tenths of a step
    public const int HillHearthClear = 10;
    public const int HillCampClear = 4;
    public const int HillGap = 2; // from mountains and other hills
    public const int HillMinTop = 8; // fewest cells inside a hill's rim

    // Water
    public const int FordCost = 2; // times the cost of a plain step
    public const int RiverChance = 85; // percent
    public const int RiverCellsPerFord = 20;
    public const int WaterHearthClear = 10;
    public const int WaterCampClear = 3;
    public const int WaterMountainClear = 2;
    public const int BigLakeMin = 60; // cells
    public const int BigLakeMax = 120;
    public const int SeaChance = 33; // percent, when the coast is left to chance
    public const int BridgeMaxSpan = 4;

    // What the player starts with
    public const int StartWood = 175;
    public const int StartStone = 40;
    public const int StartFood = 10;
    public const int StartWorkers = 4;
    public const int StartWarriors = 2;
    public const int StartCrossbows = 1;

    // Work, food and hunger
    public const int CarryCapacity = 10;
    public const int GatherTicksPerUnit = 12;
    public const int WorkerSearchRadius = 14;
    public const int FarmGrowTicks = 160; // for one food
    public const int FarmStock = 6;
    public const int FarmPlantTicks = 80;
    public const int FarmDuskHarvestTicks = 400; // this close to dusk, whatever has grown is brought in
    public const int FarmStepTicks = 80; // a farmer's stay on one cell of the plot
    public const int PierCatchTicks = 180; // for one food
    public const int PierStock = 6;
    public const int HungryNum = 2; // the pace of the hungry
    public const int HungryDen = 3;

    // Building and training
    public const int BuildersPerSite = 2;
    public const int RepairersPerStructure = 1;
    public const int RepairPerTick = 2;
    public const int SiteShoveTicks = 60; // a finished site waits this long for units to step off it
    public const int SiteClearRadius = 6; // and then moves them to within this distance
    public const int RecruitTicks = 120;
    public const int QueueCap = 5;

    // Raider camps: their stores and their crew
    public const int CampsMin = 2;
    public const int CampsMax = 4;
    public const int CampHp = 900;
    public const int CampGuardsMin = 2;
    public const int CampGuardsMax = 3; // at the start
    public const int CampGuardRadius = 6;
    public const int CampStartWood = 4;
    public const int CampStartFood = 6;
    public const int CampStoreCap = 40; // of each resource
    public const int LootPileStore = 40; // added to that cap by each loot pile
    public const int CampStock = 40;
    public const int CampStipendFood = 3; // a gift before each of the first waves
    public const int CampStipendWood = 2;
    public const int CampStipendUntil = 3; // the first wave without it
    public const int ForagersPerCamp = 2;
    public const int ForagersMax = 3;
    public const int ForagerRadius = 7;
    public const int ForagerCarry = 4;
    public const int ForagerGatherTicks = 120; // for one unit
    public const int ForagerFleeRadius = 4;
    public const int CampPlotFoodTicks = 100; // for one food
    public const int GoblinBuildRate = 1;
    public const int CampScouts = 1;
    public const int GoblinScoutWood = 6;
    public const int GoblinScoutFood = 4;

    // Raider camps: how they grow
    public const int SecondTentFromWave = 6;
    public const int WarTentsMax = 2;
    public const int CampPlotsMax = 2;
    public const int LootPilesMax = 2;
    public const int CampFoodLow = 12;
    public const int CampGrowThreshold = 18; // food in store before a guard is bought
    public const int CampGuardPrice = 6; // food
    public const int CampGuardsGrowFirst = 3; // guards come before other growth up to this many
    public const int CampGuardsCap = 5;
    public const int CampPalisadePrice = 20; // wood
    public const int CampPalisadeKeep = 10; // wood left over after buying one
    public const int CampLotHearthGap = 10;

    // Raids
    public const int CampBaseRaiders = 1; // from a camp without buildings
    public const int WarTentRaiders = 2;
    public const int ShootingPitArchers = 1;
    public const int FirstNightRaiders = 2; // at most, from one camp
    public const int BrutesFromWave = 5;
    public const int BrutesPerTent = 1;
    public const int RamsFromWave = 7;
    public const int RamsPerCamp = 1;
    public const int SiegeFromWave = 7;
    public const int StealCarry = 6;
    public const int StealSearch = 40;
    public const int StealFloor = 20; // percent of a raid that always steals
    public const int RaiderSiteRadius = 2; // a raider turns aside this far for an unfinished building
    public const int RaiderBridgeRadius = 4; // and this far for a bridge
    public const int RaiderSiteSearch = 400; // path expansions spent on either

    // Wildlife
    public const int WolfPacksMin = 2;
    public const int WolfPacksMax = 3;
    public const int WolvesPerPack = 3;
    public const int BearDens = 1;
    public const int DenHp = 300;
    public const int DenDistanceHearth = 20;
    public const int DenDistanceCamp = 6;
    public const int DenDistanceDen = 6;
    public const int DenHealTicks = 40;
    public const int DenRespawnDawns = 2;
    public const int WolfRoamRadius = 6;
    public const int WolfLeash = 10;
    public const int WolfLoneRadius = 3; // wolves judge a prey's escort within this distance
    public const int WolfLoneSoldiers = 3;
    public const int WolfFleeNum = 1; // the share of its health below which a wolf gives up the hunt
    public const int WolfFleeDen = 3;
    public const int WolfHomeRadius = 2;
    public const int WolfNightAggro = 2;
    public const int WolfProwlRadius = 8; // a wolf this near the hall is reported
    public const int BearRadius = 3;
    public const int WolfCarcassFood = 2;
    public const int BearCarcassFood = 6;
    public const int CarcassDecayTicks = 2400;

    // Soldiers, posts and orders
    public const int DefenceReach = 5; // beyond the farthest building
    public const int DefenceCap = 20;
    public const int GuardRadius = 6; // around a post, unless the player sets another
    public const int PostRadiusMin = 2;
    public const int PostRadiusMax = 10;
    public const int RallyRepathTicks = 30;
    public const int UnreachableForgetTicks = 300;
    public const int AutoPathFactor = 2; // an unordered attack may walk this many times its radius
    public const int PursueExtra = 3;
    public const int PursueLeash = 4;
    public const int ChaseHomeReach = 4;
    public const int SkirmishGap = 2;
    public const int StructureAttackers = 4; // most that pick one building by themselves
    public const int AutoRaidMinSoldiers = 3;
    public const int AutoRaidOddsNum = 3; // the odds soldiers want before they raid a camp unasked
    public const int AutoRaidOddsDen = 2;
    public const int AutoRaidJoinRadius = 4;
    public const int AutoRaidDefenderRadius = 4;
    public const int TowerHeightBonus = 2; // extra range
    public const int TowerCooldownNum = 3;
    public const int TowerCooldownDen = 4;
    public const int SortieRadius = 2;
    public const int GroupSlots = 5; // numbered from 1
    public const int ChainCap = 6; // chained orders for one unit

    // Formations
    public const int FormedBowCooldownNum = 3;
    public const int FormedBowCooldownDen = 4;
    public const int FormedWarriorArmour = 1;
    public const int FormedChaseRadius = 2; // from the slot, beyond the unit's range
    public const int FormationStandOff = 2;

    // Alarms and shelter
    public const int AlarmSense = 3; // a worker notices a threat this near
    public const int AlarmMergeRadius = 4;
    public const int AlarmTicks = 120;
    public const int AlarmRadius = 6;
    public const int FleeCalmTicks = 80;
    public const int HelpRadius = 8;
    public const int HelpCap = 3; // soldiers answering one call
    public const int DayAnswerRadius = 14;
    public const int HuddleRadius = 2;

    // Sight and scouts
    public const int WatchtowerSight = 15;
    public const int VisionEvery = 5; // ticks
    public const int ScoutFleeRadius = 3;
    public const int ScoutFleeRelease = 3;
    public const int ScoutCalmTicks = 40;
    public const int ScoutEscapeReach = 4;
    public const int ScoutAvoidRadius = 3;
    public const int ScoutLookTicks = 10;
    public const int ScoutBlockedRetryTicks = 40;
    public const int ScoutBlockedHomeRadius = 6;

    // Daylight, for the races that shun it
    public const int SunNum = 2;
    public const int SunDen = 3;

    // Undead
    public const int BatSight = 9;
    public const int RaiseRadius = 8; // around the hall
    public const int BoneYardRadius = 12;
    public const int RaiseCapPerDusk = 4;
    public const int StartBodies = 6;

    // Elves
    public const int GroveRadius = 12;
    public const int GroveRegrowPerDawn = 4;
    public const int OrchardRipeDays = 3;
    public const int OrchardYield = 16;
    public const int SingReach = 3;
    public const int SingWork = 1;
    public const int SingHeal = 2;
    public const int HedgeHeal = 4;
    public const int HedgeHealTicks = 40;

    // Ratfolk
    public const int TunnelTicks = 60;
    public const int CollapseHurtPercent = 25;
    public const int FungusRipeDays = 1;
    public const int FungusYield = 10;

    // Goblins
    public const int RageReach = 12;
    public const int RageSight = 9;
    public const int RageTicks = 600;
    public const int RageNum = 3; // damage dealt
    public const int RageDen = 2;
    public const int RageSpeedNum = 5;
    public const int RageSpeedDen = 4;
    public const int RageHurtNum = 5; // damage taken
    public const int RageHurtDen = 4;
    public const int DrumFood = 10;
    public const int DrumFoodStep = 5; // dearer by this much with every beat
    public const int DrumCooldownDays = 2;
    public const int ScavengeReach = 40;
    public const int ScavengeGuard = 5; // raiders this near a camp keep scavengers off
    public const int ScavengeLookEvery = 20; // ticks

    // Humans
    public const int LevyHp = 70;
    public const int LevyDamage = 9;
    public const int LevyStructureDamage = 4;
    public const int MusterFood = 1; // for each levy
    public const int MusterCooldownDays = 2;
    public const int KnightChargeCells = 4;
    public const int KnightChargeBonus = 22;
    public const int MarketLot = 10; // given in one trade
    public const int MarketRateStart = 7; // received in the day's first
    public const int MarketRateFloor = 2;

    /// <summary>Width and height of each size of mountain piece, in the order a ridge is filled with them.</summary>
    public static readonly int[,] MountainFootprints =
        { { 3, 3 }, { 4, 2 }, { 2, 4 }, { 3, 2 }, { 2, 3 }, { 2, 2 }, { 2, 1 }, { 1, 2 }, { 1, 1 } };

    // Features scaled to a map of w by h cells. MapScale is its area in percent of the medium map's.
    public static int MapScale(int w, int h) => w * h * 100 / (MapWidth * MapHeight);
    public static int RidgeLengthMaxFor(int w, int h) => ScaledBySide(RidgeLengthMax, w, h, floor: RidgeLengthMin);
    public static int RiverWidthMin(int w, int h) => ScaledBySide(2, w, h, floor: 2);
    public static int RiverWidthMax(int w, int h) => ScaledBySide(3, w, h, floor: 3);
    public static int RiverMeander(int w, int h) => ScaledBySide(4, w, h, floor: 2);
    public static int SeaDepthMin(int w, int h) => ScaledBySide(4, w, h, floor: 3);
    public static int SeaDepthMax(int w, int h) => ScaledBySide(8, w, h, floor: 5);
    public static int LakesMin(int w, int h) => ScaledByArea(1, w, h, floor: 1);
    public static int LakesMax(int w, int h) => ScaledByArea(3, w, h, floor: 2);
    public static int LakeCellsMin(int w, int h) => ScaledByArea(6, w, h, floor: 4);
    public static int LakeCellsMax(int w, int h) => ScaledByArea(30, w, h, floor: 12);
    public static int FordCount(int length) => Math.Max(2, length / RiverCellsPerFord);

    public static int ForestPercent(ForestAmount forests) => forests switch
    {
        ForestAmount.Sparse => 55,
        ForestAmount.Dense => 160,
        _ => 100,
    };

    // A kind of unit, whatever its race
    public static int MaxHp(UnitKind kind) => UnitStats.Base[kind].Hp;
    public static int Damage(UnitKind kind) => UnitStats.Base[kind].Damage;
    public static int StructureDamage(UnitKind kind) => UnitStats.Base[kind].StructureDamage;
    public static int AttackCooldown(UnitKind kind) => UnitStats.Base[kind].Cooldown;
    public static int Range(UnitKind kind) => UnitStats.Base[kind].Range;
    public static int AggroRange(UnitKind kind) => UnitStats.Base[kind].Aggro;
    public static int PursueSight(UnitKind kind) => AggroRange(kind) + PursueExtra;
    public static int StructureAggro(UnitKind kind, bool posted) => posted ? GuardRadius : AggroRange(kind);
    public static int Sight(UnitKind kind) => UnitStats.Base[kind].Sight;
    public static int MoveSpeedSub(UnitKind kind) => UnitStats.Base[kind].Speed;
    public static int RecruitWood(UnitKind kind) => UnitStats.Base[kind].Recruit.Wood;
    public static int RecruitStone(UnitKind kind) => UnitStats.Base[kind].Recruit.Stone;
    public static int RecruitFood(UnitKind kind) => UnitStats.Base[kind].Recruit.Food;
    public static int RaiderWood(UnitKind kind) => UnitStats.Base[kind].Raider.Wood;
    public static int RaiderStone(UnitKind kind) => UnitStats.Base[kind].Raider.Stone;
    public static int RaiderFood(UnitKind kind) => UnitStats.Base[kind].Raider.Food;
    public static int PackSize(UnitKind kind) => kind == UnitKind.Bear ? 1 : WolvesPerPack;
    public static int CarcassFood(UnitKind kind) => kind == UnitKind.Bear ? BearCarcassFood : WolfCarcassFood;

    /// <summary>No kind climbs by itself: climbing is the gift of a race.</summary>
    public static bool CanClimb(UnitKind kind) => false;

    // A race, and a kind of unit of that race
    public static int MaxHp(UnitKind kind, Race race, bool mustered) => mustered ? LevyHp : RaceStats.Of(kind, race).Hp;
    public static int RecruitWood(UnitKind kind, Race race) => RaceStats.Of(kind, race).Recruit.Wood;
    public static int RecruitStone(UnitKind kind, Race race) => RaceStats.Of(kind, race).Recruit.Stone;
    public static int RecruitFood(UnitKind kind, Race race) => RaceStats.Of(kind, race).Recruit.Food;
    public static int RecruitBodies(UnitKind kind, Race race) => RaceStats.Of(kind, race).Recruit.Bodies;
    public static int StartWarriorsFor(Race race) => race == Race.Goblins ? StartWarriors + 1 : StartWarriors;
    public static bool Eats(Race race) => race != Race.Undead;
    public static bool WeakByDay(Race race) => race is Race.Goblins or Race.Undead or Race.Ratfolk;

    public static bool SkirmishesByNature(Race race, UnitKind kind) =>
        race == Race.Ratfolk && kind == UnitKind.Crossbow;

    // One unit as it is now
    public static int Damage(Unit u) => InItsState(u, u.Mustered ? LevyDamage : StatsOf(u).Damage, RageNum, RageDen);
    public static int MoveSpeedSub(Unit u) => InItsState(u, StatsOf(u).Speed, RageSpeedNum, RageSpeedDen);
    public static int StructureDamage(Unit u) => u.Mustered ? LevyStructureDamage : StructureDamage(u.Kind);
    public static int AttackCooldown(Unit u) => StatsOf(u).Cooldown;
    public static int Range(Unit u) => StatsOf(u).Range;
    public static int AggroRange(Unit u) => StatsOf(u).Aggro;
    public static int PursueSight(Unit u) => AggroRange(u) + PursueExtra;
    public static int Sight(Unit u) => StatsOf(u).Sight;
    public static int PostReach(Unit u) => u.PostRadius > 0 ? u.PostRadius : GuardRadius;
    public static bool Flies(Unit u) => u is { Race: Race.Undead, Kind: UnitKind.Scout };
    public static bool PassesWalls(Unit u) => u.Kind == UnitKind.Wraith;
    public static bool Strides(Unit u) => Strides(u.Race);
    public static bool Climbs(Unit u) => Climbs(u.Race);

    // A race's walkers
    public static bool Strides(Race race) => race == Race.Elves;
    public static bool Climbs(Race race) => race == Race.Elves;

    // A kind of structure
    public static int FootprintW(StructureKind kind) => StructureStats.Of[kind].W;
    public static int FootprintH(StructureKind kind) => StructureStats.Of[kind].H;
    public static int FootprintW(StructureKind kind, bool rotated) => rotated ? FootprintH(kind) : FootprintW(kind);
    public static int FootprintH(StructureKind kind, bool rotated) => rotated ? FootprintW(kind) : FootprintH(kind);
    public static bool Multi(StructureKind kind) => FootprintW(kind) > 1 || FootprintH(kind) > 1;
    public static bool Rotatable(StructureKind kind) => FootprintW(kind) != FootprintH(kind);
    public static int WoodCost(StructureKind kind) => StructureStats.Of[kind].Wood;
    public static int StoneCost(StructureKind kind) => StructureStats.Of[kind].Stone;
    public static int CampBuildWood(StructureKind kind) => StructureStats.Of[kind].CampWood;
    public static int CampBuildStone(StructureKind kind) => StructureStats.Of[kind].CampStone;
    public static int StructureHp(StructureKind kind) => StructureStats.Of[kind].Hp;
    public static int BuildWork(StructureKind kind) => StructureStats.Of[kind].Work;
    public static int StructureSight(StructureKind kind) => StructureStats.Of[kind].Sight;
    public static int Capacity(StructureKind kind) => StructureStats.Of[kind].Capacity;
    public static int GarrisonCapacity(StructureKind kind) => StructureStats.Of[kind].Garrison;
    public static int ShelterCapacity(StructureKind kind) => StructureStats.Of[kind].Shelter;
    public static bool IsHall(StructureKind kind) => StructureStats.Of[kind].IsHall;
    public static int StockCap(StructureKind kind) => StructureStats.Of[kind].StockCap;
    public static bool Tended(StructureKind kind) => StructureStats.Of[kind].Tended;
    public static int StockGrowTicks(StructureKind kind) => StructureStats.Of[kind].StockGrowTicks;

    public static bool IsWallLike(StructureKind kind) =>
        kind is StructureKind.WoodWall or StructureKind.StoneWall or StructureKind.Gate;

    /// <summary>What a path is charged for breaking through: the sturdier, the longer a detour is worth.</summary>
    public static int BreachCost(in Structure s) =>
        !s.Exists || (s.Kind == StructureKind.Gate && s.GateOpen) ? 0 : s.Hp / 4 + 10;

    /// <summary>The Dwarves' main recruit at a building, or a goblin where they train nobody.</summary>
    public static UnitKind Trains(StructureKind kind) =>
        RaceCatalog.Trains(Race.Dwarves, kind, out var recruit) ? recruit : UnitKind.Goblin;

    /// <summary>Where the Dwarves train a kind.</summary>
    public static StructureKind Trainer(UnitKind kind) => RaceCatalog.Trainer(Race.Dwarves, kind);

    // The raids, night by night
    public static int CampStipendFoodAt(int waveIndex) => waveIndex < CampStipendUntil ? CampStipendFood : 0;
    public static int CampStipendWoodAt(int waveIndex) => waveIndex < CampStipendUntil ? CampStipendWood : 0;
    public static int StealPercent(int waveIndex) => Math.Clamp(100 - 10 * waveIndex, StealFloor, 100);
    public static int SiegePercent(int waveIndex) => waveIndex < SiegeFromWave ? 0 : Math.Min(10 * waveIndex - 50, 60);

    /// <summary>A yardstick for a night's strength; the raid itself is whatever the camps can pay for.</summary>
    public static WaveSpec Wave(int index) => index switch
    {
        0 => new(6, 0, 0),
        1 => new(10, 1, 0),
        2 => new(12, 2, 1),
        3 => new(16, 3, 1),
        4 => new(20, 5, 2),
        _ => new(4 * index + 4, index + 1, 3),
    };

    // The races' abilities
    public static int CollapseHurt(int maxHp) => Math.Max(1, maxHp * CollapseHurtPercent / 100);
    public static int RageHurt(int damage) => damage * RageHurtNum / RageHurtDen;
    public static int DrumCost(int beats) => DrumFood + DrumFoodStep * beats;
    public static int MarketRate(int tradesToday) => Math.Max(MarketRateFloor, MarketRateStart - tradesToday);

    /// <summary>A duration (<paramref name="moreIsSlower"/>) or a rate, as hunger leaves it.</summary>
    public static int Pace(int value, bool hungry, bool moreIsSlower)
    {
        if (!hungry) return value;
        return moreIsSlower ? value * HungryDen / HungryNum : value * HungryNum / HungryDen;
    }

    /// <summary>A strength weakened by daylight or fatigue, but never to nothing.</summary>
    public static int Sun(int value) => Math.Max(1, value * SunNum / SunDen);

    private static int InItsState(Unit u, int value, int rageNum, int rageDen)
    {
        if (u.Sunlit) value = Sun(value);
        if (u.Rage > 0) return value * rageNum / rageDen;
        return u.Tired ? Sun(value) : value;
    }

    private static UnitStats StatsOf(Unit u) => u.Stats;

    private static int ScaledBySide(int onMedium, int w, int h, int floor) =>
        Math.Max(floor, Math.Min(w, h) * onMedium / MapHeight);

    private static int ScaledByArea(int onMedium, int w, int h, int floor) =>
        Math.Max(floor, MapScale(w, h) * onMedium / 100);
}
