namespace Kestrune.Sim.Worlds;

/// <summary>One order: the only way anything outside the simulation changes a match, and all a save holds.</summary>
/// <remarks>The factories copy the ids they are given, so a logged order never changes with the selection.</remarks>
public readonly record struct Command
{
    /// <summary>The <see cref="Index"/> of a regroup that names no cell.</summary>
    public const int RegroupNoSpot = 1;

    private const int RotatedIndex = 1;

    // Two small enumerations share an operand as the digits of a number in this base.
    private const int CodeBase = 16;

    public CommandKind Kind { get; init; }

    /// <summary>The tick it applies at, stamped as it enters the simulation.</summary>
    public int Tick { get; init; }

    /// <summary>The ids of the units it is for; null when it names none.</summary>
    public IReadOnlyList<int>? Units { get; init; }

    public Tile Target { get; init; }
    public StructureKind Structure { get; init; }
    public UnitKind Unit { get; init; }

    /// <summary>A unit's id, or a second operand: see the factory of each kind.</summary>
    public int TargetUnit { get; init; }

    /// <summary>Waits behind the units' present orders instead of replacing them.</summary>
    public bool Chained { get; init; }

    /// <summary>A small operand: see the factory of each kind.</summary>
    public int Index { get; init; }

    /// <summary>The side that gave it and that side's running order number, stamped by the order gate.</summary>
    public int Side { get; init; }
    public int Seq { get; init; }

    // Orders to units

    public static Command Move(IEnumerable<int> units, Tile to) => For(units, CommandKind.Move, to);

    public static Command Gather(IEnumerable<int> units, Tile at) => For(units, CommandKind.Gather, at);

    public static Command Attack(IEnumerable<int> units, int targetUnit) =>
        For(units, CommandKind.Attack) with { TargetUnit = targetUnit };

    public static Command AttackTile(IEnumerable<int> units, Tile at) => For(units, CommandKind.AttackTile, at);

    public static Command Stop(IEnumerable<int> units) => For(units, CommandKind.Stop);

    public static Command Release(IEnumerable<int> units) => For(units, CommandKind.Release);

    public static Command Explore(IEnumerable<int> units) => For(units, CommandKind.Explore);

    public static Command Regroup(IEnumerable<int> units, Tile at) => For(units, CommandKind.Regroup, at);

    public static Command RegroupHome(IEnumerable<int> units) =>
        For(units, CommandKind.Regroup) with { Index = RegroupNoSpot };

    public static Command Tunnel(IEnumerable<int> units, Tile at) => For(units, CommandKind.Tunnel, at);

    public static Command SetPost(IEnumerable<int> units, Tile at, int radius) =>
        For(units, CommandKind.SetPost, at) with { Index = radius };

    public static Command Unchain(int unit, int position) => For([unit], CommandKind.Unchain) with { Index = position };

    // Settings of units

    public static Command SetStance(IEnumerable<int> units, SoldierStance stance) =>
        For(units, CommandKind.SetStance) with { Index = (int)stance };

    public static Command SetWorkerStance(IEnumerable<int> units, WorkerStance stance) =>
        For(units, CommandKind.SetWorkerStance) with { Index = (int)stance };

    public static Command SetPostRadius(IEnumerable<int> units, int radius) =>
        For(units, CommandKind.SetReach) with { Index = radius };

    public static Command SetRole(IEnumerable<int> units, WorkerRole role, Resource kind) =>
        For(units, CommandKind.SetRole) with { Index = (int)role, TargetUnit = (int)kind };

    // Control groups

    public static Command AssignGroup(IEnumerable<int> units, int slot) =>
        For(units, CommandKind.AssignGroup) with { Index = slot };

    public static Command ClearGroup(int slot) => new() { Kind = CommandKind.ClearGroup, Index = slot };

    public static Command SetGroupRole(int slot, WorkerRole role, Resource kind) =>
        new() { Kind = CommandKind.SetGroupRole, Index = slot, TargetUnit = RoleCode(role, kind) };

    public static Command SetGroupStance(int slot, SoldierStance? soldiers, WorkerStance? workers) =>
        new() { Kind = CommandKind.SetGroupStance, Index = slot, TargetUnit = StanceCode(soldiers, workers) };

    public static Command SetGroupPost(int slot, Tile at, int radius) =>
        new() { Kind = CommandKind.SetGroupPost, Target = at, Index = slot, TargetUnit = radius };

    // Buildings

    public static Command Build(StructureKind kind, Tile anchor, bool rotated = false) => new()
    {
        Kind = CommandKind.Build,
        Target = anchor,
        Structure = kind,
        Index = rotated && Balance.Rotatable(kind) ? RotatedIndex : 0,
    };

    public static Command Demolish(Tile at) => new() { Kind = CommandKind.Demolish, Target = at };

    public static Command ToggleGate(Tile at) => new() { Kind = CommandKind.ToggleGate, Target = at };

    public static Command Recruit(UnitKind kind, Tile building) =>
        new() { Kind = CommandKind.Recruit, Target = building, Unit = kind };

    public static Command CancelRecruit(Tile building, int position) =>
        new() { Kind = CommandKind.CancelRecruit, Target = building, Index = position };

    public static Command SetJoinGroup(Tile building, int slot) =>
        new() { Kind = CommandKind.SetJoinGroup, Target = building, Index = slot };

    public static Command SetRally(Tile building, RallyKind kind, Tile point) =>
        new() { Kind = CommandKind.SetRally, Target = building, Index = (int)kind, TargetUnit = PackTile(point) };

    public static Command ClearRally(Tile building) => SetRally(building, RallyKind.None, default);

    // Race actions

    public static Command Muster() => new() { Kind = CommandKind.Muster };

    public static Command Drum() => new() { Kind = CommandKind.Drum };

    public static Command Trade(Resource given, Resource received) =>
        new() { Kind = CommandKind.Trade, Index = (int)given, TargetUnit = (int)received };

    // Questions about orders

    public static Command Then(Command command) => command with { Chained = true };

    /// <summary>Whether orders of a kind may wait behind others.</summary>
    public static bool Chains(CommandKind kind) =>
        kind is CommandKind.Move or CommandKind.Attack or CommandKind.AttackTile;

    /// <summary>Settings take effect at once, even while the race sleeps.</summary>
    public static bool IsSetting(CommandKind kind) => kind
        is CommandKind.SetStance or CommandKind.SetWorkerStance or CommandKind.SetReach or CommandKind.SetRole
        or CommandKind.AssignGroup or CommandKind.ClearGroup or CommandKind.SetGroupRole or CommandKind.SetGroupStance
        or CommandKind.SetJoinGroup or CommandKind.SetRally
        or CommandKind.Muster or CommandKind.Trade or CommandKind.Drum;

    public static bool BuildRotated(Command command) =>
        command is { Kind: CommandKind.Build, Index: RotatedIndex } && Balance.Rotatable(command.Structure);

    // Operands packed into TargetUnit

    public static int RoleCode(WorkerRole role, Resource kind) => (int)role * CodeBase + (int)kind;

    public static WorkerRole RoleOf(int code) => (WorkerRole)(code / CodeBase);

    public static Resource KindOf(int code) => (Resource)(code % CodeBase);

    /// <summary>Each digit is one more than its stance, which leaves 0 for a stance not given.</summary>
    public static int StanceCode(SoldierStance? soldiers, WorkerStance? workers) =>
        ((int?)soldiers + 1 ?? 0) + ((int?)workers + 1 ?? 0) * CodeBase;

    public static bool SoldierStanceOf(int code, out SoldierStance stance)
    {
        int digit = code % CodeBase;
        stance = (SoldierStance)Math.Max(0, digit - 1);
        return digit > 0;
    }

    public static bool WorkerStanceOf(int code, out WorkerStance stance)
    {
        int digit = code / CodeBase;
        stance = (WorkerStance)Math.Max(0, digit - 1);
        return digit > 0;
    }

    public static int PackTile(Tile cell) => (cell.Y << 16) | (cell.X & 0xFFFF);

    public static Tile UnpackTile(int packed) => new(packed & 0xFFFF, packed >> 16);

    private static Command For(IEnumerable<int> units, CommandKind kind, Tile target = default) =>
        new() { Kind = kind, Units = [.. units], Target = target };
}
