/*
 * Chooses a body's animation from its kind and state, and turns elapsed ticks into a cell of that
 * animation. Clip makes the basic choice, WithFarming may replace it with a farming clip, Restarts
 * tells whether the start tick must be renewed, and Frame and Cell then find the picture. Fishing
 * goes its own way: FishingFrame strings several clips and a pause into one repeating round and
 * also names the net's cell. Nothing here changes after initialisation, so the caller keeps the
 * previous clip and the start tick.
 */
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.View.Art;

/// <summary>Which clip a body plays, and which of its cells shows at a tick.</summary>
public static class SpriteClips
{
    /// <summary>A body's icon, and the cell to show when any other is missing.</summary>
    public const string IdleCell = "idle_00";

    public const string FarmSheet = "dwarves/worker";
    public const string FishingSheet = "dwarves/worker";
    public const string NetSheet = "dwarves/net_fx";

    private const int IdleFps = 6;
    private const int WalkFps = 10;
    private const int ChopFps = 10;
    private const int BuildFps = 8;
    private const int AttackFps = 12;
    private const int DeathFps = 8;

    /// <summary>
    /// Counted in game ticks, not frames: the pause between the end of the cast and the first haul.
    /// </summary>
    private const int HoldTicks = 20;
    private const int Hauls = 3;

    /// <summary>The frame of the cast at which the net leaves the fisher's hands.</summary>
    private const int ThrowFrame = 3;

    public static readonly ClipSpec Idle = new("idle", 6, IdleFps, loop: true);
    public static readonly ClipSpec Walk = new("walk", 12, WalkFps, loop: true);
    public static readonly ClipSpec Carry = new("carry", 12, WalkFps, loop: true);
    public static readonly ClipSpec CarrySheaf = new("carry_sheaf", 12, WalkFps, loop: true);
    public static readonly ClipSpec Chop = new("chop", 8, ChopFps, loop: true);
    public static readonly ClipSpec Build = new("build", 8, BuildFps, loop: true);
    public static readonly ClipSpec Death = new("death", 8, DeathFps, loop: false);
    public static readonly ClipSpec CastNet = new("cast_net", 8, 10, loop: false);
    public static readonly ClipSpec HaulNet = new("haul_net", 4, 8, loop: true);
    public static readonly ClipSpec CatchFish = new("catch_fish", 4, 8, loop: false);

    private static readonly ClipSpec Sow = new("sow", 8, 8, loop: true);
    private static readonly ClipSpec Hoe = new("hoe", 6, 6, loop: true);
    private static readonly ClipSpec Harvest = new("harvest", 8, 8, loop: true);
    private static readonly ClipSpec ScoutLook = new("look", 6, IdleFps, loop: false);
    private static readonly ClipSpec ScoutWalk = new("walk", 12, 12, loop: true);
    private static readonly ClipSpec ScoutRun = new("run", 8, 14, loop: true);
    private static readonly ClipSpec ScoutAttack = new("attack", 6, AttackFps, loop: false);

    /// <summary>
    /// Many kinds share a strike name, and ToDictionary throws on a repeated key, so Distinct must
    /// come first. Taking the names from all declared kinds means that Clip finds an entry for
    /// whichever of them attacks.
    /// </summary>
    private static readonly Dictionary<string, ClipSpec> Strikes = Enum.GetValues<UnitKind>()
        .Select(AttackClip).Distinct().ToDictionary(name => name, name => new ClipSpec(name, 8, AttackFps, false));

    private static readonly string[] NetCells = CellNames.Numbered("net_fx", 6);
    /// <summary>
    /// Landing the catch plays four cells in six steps, going over the middle two twice. The
    /// round's length therefore counts these steps and not the clip's own frames. Static
    /// initialisers run from top to bottom, so this array and the clips must stay above
    /// FishingLoopTicks.
    /// </summary>
    private static readonly int[] CatchOrder = [0, 1, 2, 1, 2, 3];

    /// <summary>One round at the pier: cast, wait, haul in, land the catch.</summary>
    public static int FishingLoopTicks { get; } = Duration(CastNet) + HoldTicks + Hauls * Duration(HaulNet)
        + CatchOrder.Length * Balance.TicksPerSecond / CatchFish.Fps;

    /// <param name="atWork">False while a unit with a job is still on its way there.</param>
    public static ClipSpec Clip(UnitKind kind, UnitState state, bool carrying, bool exploring, bool atWork)
    {
        ClipSpec gait = carrying && HasCarry(kind) ? Carry : Walk;
        // This comes before the scouts' own clips and the working clips, so a body on its way to a
        // job walks instead of chopping or building on the road.
        if (!atWork && state is UnitState.Gathering or UnitState.Building or UnitState.Repairing) return gait;
        if (kind is Scout or GoblinScout) return ScoutClip(state, exploring);

        // Guards decide what is left to Idle: a kind without a carry clip idles while Gathering,
        // and one other than Worker idles while Building or Repairing.
        return state switch
        {
            UnitState.Moving or UnitState.GoingHome or UnitState.Fleeing => gait,
            UnitState.Returning => HasCarry(kind) ? Carry : Walk,
            UnitState.Gathering when HasCarry(kind) => Chop,
            UnitState.Building or UnitState.Repairing when kind == Worker => Build,
            UnitState.Attacking => Strikes[AttackClip(kind)],
            _ => Idle,
        };
    }

    public static bool HasCarry(UnitKind kind) => kind is Worker or Forager;

    public static string AttackClip(UnitKind kind) => kind switch
    {
        Warrior or Knight or Ghoul or Wraith or HedgeSinger or BurrowMother => "attack",
        Crossbow or GoblinArcher => "shoot",
        Goblin or GoblinScout => "stab",
        Brute => "swing",
        Ram => "bash",
        Forager => "chop",
        Wolf => "bite",
        Bear => "swipe",
        _ => "build",
    };

    public static ClipSpec? FarmClip(FarmTask task) => task switch
    {
        FarmTask.Sow => Sow,
        FarmTask.Tend => Hoe,
        FarmTask.Harvest => Harvest,
        _ => null,
    };

    /// <summary>
    /// A farming task wins over hauling, and hauling over the base clip. Without farm art the base
    /// clip is kept whatever the task.
    /// </summary>
    public static ClipSpec WithFarming(ClipSpec baseClip, FarmTask task, bool haulingHarvest, bool farmArt) =>
        farmArt ? FarmClip(task) ?? (haulingHarvest ? CarrySheaf : baseClip) : baseClip;

    public static int Frame(int tick, int startTick, ClipSpec clip)
    {
        // A start tick that lies in the future counts as no time played, which keeps the index
        // from going negative.
        int played = FramesIn(Math.Max(0, tick - startTick), clip);
        // With 7 frames played of a 6-frame clip, a looping one shows frame 1, while a single pass
        // stays on its last, frame 5.
        return clip.Loop ? played % clip.Frames : Math.Min(played, clip.Frames - 1);
    }

    /// <summary>The ticks of one pass.</summary>
    public static int Duration(ClipSpec clip) => clip.Frames * Balance.TicksPerSecond / clip.Fps;

    public static string Cell(ClipSpec clip, int frame) => clip.Cells[frame];

    /// <summary>
    /// Only names are compared, so clips that share one run on: a scout going from Moving to
    /// Returning changes from ScoutWalk to Walk, both named walk, and does not restart. With no
    /// previous clip the answer is true.
    /// </summary>
    public static bool Restarts(ClipSpec? previous, ClipSpec next) => previous?.Name != next.Name;

    /// <summary>The cells of a fisher and, while it is out, of the net.</summary>
    public static (string Body, string? Net) FishingFrame(int elapsed)
    {
        // Wrapping keeps the tick inside one round, and the catch's index into CatchOrder relies
        // on that.
        int tick = Math.Max(0, elapsed) % FishingLoopTicks;
        int haulStart = Duration(CastNet) + HoldTicks;
        int catchStart = haulStart + Hauls * Duration(HaulNet);

        // The phases are tested from last to first, so each test needs only its lower bound.
        // FramesIn is used directly because Frame would hold the clip's fourth cell and never
        // reach the six steps of CatchOrder.
        if (tick >= catchStart) return (Cell(CatchFish, CatchOrder[FramesIn(tick - catchStart, CatchFish)]), null);
        if (tick >= haulStart) return (Cell(HaulNet, Frame(tick, haulStart, HaulNet)), null);
        if (tick >= Duration(CastNet)) return (CastNet.Cells[^1], NetCells[^1]);

        int frame = FramesIn(tick, CastNet);
        // The net's cells lag the cast by ThrowFrame: cast frames 3 to 7 show net cells 0 to 4,
        // and the last net cell is kept for the pause.
        return (Cell(CastNet, frame), frame >= ThrowFrame ? NetCells[frame - ThrowFrame] : null);
    }

    /// <summary>
    /// Multiplying before dividing matters, since the frame rate divided by the tick rate in whole
    /// numbers could be 0. The result is rounded down and not limited to the clip's length, which
    /// is left to callers.
    /// </summary>
    private static int FramesIn(int ticks, ClipSpec clip) => clip.Fps * ticks / Balance.TicksPerSecond;

    /// <summary>
    /// Exploring counts only while the scout is Idle; states not named here also show Idle.
    /// </summary>
    private static ClipSpec ScoutClip(UnitState state, bool exploring) => state switch
    {
        UnitState.Idle when exploring => ScoutLook,
        UnitState.Moving or UnitState.GoingHome => ScoutWalk,
        UnitState.Returning => Walk,
        UnitState.Attacking => ScoutAttack,
        UnitState.Fleeing => ScoutRun,
        _ => Idle,
    };
}
