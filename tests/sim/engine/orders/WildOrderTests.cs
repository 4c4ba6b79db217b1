/*
 * Plays the same 4000 random commands in two villages furnished alike, one of which is first asked
 * about each command. Wild draws a command, AskAbout puts the questions, and Play applies it and
 * now and then moves the phase on. An exception anywhere fails the case. Equal state hashes at the
 * end show that the questions left no trace, which holds only while both villages get the same
 * commands in the same order.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Orders;

/// <summary>A save can hold any numbers at all, and loading it must not bring the game down.</summary>
public class WildOrderTests
{
    /// <summary>
    /// Both ends of int, a negative, the two sides of a byte's limit and values too large for 16
    /// bits. int.MinValue has no positive counterpart, so Math.Abs throws on it.
    /// </summary>
    private static readonly int[] Extremes =
        [int.MinValue, int.MinValue + 1, -70000, -1, 255, 256, 70000, int.MaxValue];

    [Theory]
    [InlineData(Race.Dwarves)]
    [InlineData(Race.Goblins)]
    [InlineData(Race.Humans)]
    [InlineData(Race.Elves)]
    [InlineData(Race.Undead)]
    [InlineData(Race.Ratfolk)]
    public void Random_orders_never_throw_and_asking_about_them_changes_nothing(Race race)
    {
        Village plain = Furnished(race), curious = Furnished(race);
        // A fixed seed for each race makes a failing run repeatable.
        var random = new Random((int)race);
        for (int i = 0; i < 4000; i++)
        {
            var order = Wild(random, plain.World);
            AskAbout(order, curious);
            Play(order, plain, i);
            Play(order, curious, i);
        }

        Assert.Equal(plain.World.StateHash(), curious.World.StateHash());
        // Guards against an empty success: if nearly all commands were refused, the hashes would
        // match without proving much.
        Assert.True(plain.World.NextFormationId > 1, "Hardly an order got through.");
    }

    private static Village Furnished(Race race)
    {
        var village = new Village(race);
        village.Paint(Terrain.Water, 14, 0, 15, 14);
        village.Paint(Terrain.Forest, 0, 17, 5, 19);
        village.Place(StructureKind.Den, 28, 1);
        village.World.AddUnit(UnitKind.Bear, Team.Wild, new Tile(29, 1));
        int[] columns = [17, 23, 8];
        // Sets out what the race can build, six to a column and three rows apart: item 7 lands in
        // column 23, row 3. Three columns hold 18 items at most. The first stays a site, so that
        // orders also meet an unfinished building.
        foreach (var (i, kind) in RaceCatalog.Of(race).Build.SelectMany(category => category.Items).Index())
            village.Place(kind, columns[i / 6], i % 6 * 3, built: i != 0);
        UnitKind[] people = [UnitKind.Worker, UnitKind.Warrior, UnitKind.Crossbow, UnitKind.Scout];
        foreach (var (i, kind) in people.Index())
            village.Add(3, kind, 6 + i, 6);
        return village;
    }

    /// <summary>
    /// An order that Now refuses is tried again through a tick. On turns 199, 399 and so on, the
    /// village crosses into the other phase for 100 ticks and back.
    /// </summary>
    private static void Play(Command order, Village village, int turn)
    {
        if (!village.Now(order)) village.Order(order);
        if (turn % 200 != 199) return;
        village.EndPhase();
        village.Run(100);
        village.EndPhase();
    }

    private static void AskAbout(Command order, Village village)
    {
        var sim = village.Sim;
        sim.PreviewFormation(order.Units ?? [], order.Target, order.Chained, []);
        sim.RegroupSpot(order.Units ?? [], out _);
        sim.ArrivalDay(order);
        sim.CanBuild(order.Target, order.Structure, order.Chained);
        sim.BuildCost(order.Target, order.Structure, out _, out _);
        sim.UpgradeRun(order.Target);
        sim.TrainInfo(order.Target);
        sim.QueueBlockedReason(order.Target);
    }

    private static Command Wild(Random random, World world)
    {
        // One draw in eight is an extreme; the others run from 0 to below - 1, so Number(1) gives
        // 0 or an extreme.
        int Number(int below) => random.Next(8) == 0 ? Extremes[random.Next(Extremes.Length)] : random.Next(below);
        Tile Cell() => new(Number(world.Width), Number(world.Height));

        // Units may be null, empty or hold the same id twice, and the enum casts are not
        // range-checked, so values without a name turn up too.
        return new Command
        {
            Kind = (CommandKind)Number(32),
            Units = random.Next(6) == 0 ? null : [.. Enumerable.Range(0, random.Next(6)).Select(_ => Number(18))],
            Target = Cell(),
            Structure = (StructureKind)Number(38),
            Unit = (UnitKind)Number(18),
            TargetUnit = random.Next(4) == 0 ? Command.PackTile(Cell()) : Number(random.Next(2) == 0 ? 4 : 60),
            Index = Number(6),
            Chained = random.Next(4) == 0,
            Side = Number(1),
        };
    }
}
