using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>The words for stances, and who in a selection a stance or a reach applies to.</summary>
public static class StanceUi
{
    public static IReadOnlyList<SoldierStance> SoldierOrder { get; } =
        [SoldierStance.Hold, SoldierStance.Defend, SoldierStance.Pursue, SoldierStance.Skirmish];

    public static IReadOnlyList<WorkerStance> WorkerOrder { get; } =
        [WorkerStance.Work, WorkerStance.Shelter, WorkerStance.Brave];

    /// <summary>What a stance does. The usual one needs no explaining, and gives null.</summary>
    public static string? Hint(SoldierStance? stance) => stance switch
    {
        SoldierStance.Hold => "Hold: never leaves its cell, strikes what is in reach, answers no alarm",
        SoldierStance.Pursue => "Pursue: looks farther and chases until the enemy is clear, then walks back",
        SoldierStance.Skirmish => "Skirmish: shoots, and steps back from a melee enemy while reloading",
        _ => null,
    };

    /// <inheritdoc cref="Hint(SoldierStance?)"/>
    public static string? Hint(WorkerStance? stance) => stance switch
    {
        WorkerStance.Shelter => "Shelter: runs for a roof at an alarm and stays in until dawn",
        WorkerStance.Brave => "Brave: keeps working through an alarm; only a blow sends it running",
        _ => null,
    };

    /// <summary>The player's living units in a selection that are not workers, scouts included.</summary>
    public static List<int> Soldiers(World world, IReadOnlyList<int> selection) => world.OurSoldiers(selection).Ids();

    public static List<int> Workers(World world, IReadOnlyList<int> selection) => world.OurWorkers(selection).Ids();

    /// <summary>The longest reach among the units.</summary>
    public static int Reach(World world, IReadOnlyList<int> ids) =>
        world.Listed(ids).Select(Balance.PostReach).DefaultIfEmpty(Balance.GuardRadius).Max();

    public static int Step(int reach, int delta) =>
        Math.Clamp(reach + delta, Balance.PostRadiusMin, Balance.PostRadiusMax);

    public static bool AnyCrossbow(World world, IReadOnlyList<int> ids) =>
        world.Listed(ids).Any(unit => unit.Kind == UnitKind.Crossbow);
}
