/*
 * Checks that a DefendedArea kept through changes to its world answers like one newly built on the
 * same world. Each test changes the world, calls Refresh on both areas and only then compares
 * them. Two tests make one chosen change and first require that it alters the answer; the third
 * makes 300 random ones and compares after each.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

public class DefendedAreaTests
{
    /// <summary>
    /// It lies on the warrior's row, twenty columns east, so the closest cell is pressed against
    /// the eastern edge of the ground, where the changes are made.
    /// </summary>
    private static readonly Tile Goal = new(25, 2);

    /// <summary>
    /// The warrior is told to stand on a wall's site at the edge of the ground. Asking again from the same cell once
    /// the ground changed under that answer, it must hear what a first look would say.
    /// </summary>
    [Theory]
    [InlineData("wall")]
    [InlineData("gate")]
    [InlineData("finished site")]
    [InlineData("water")]
    [InlineData("farther building")]
    [InlineData("moved hearth")]
    public void A_defender_asking_again_sees_the_ground_as_it_is_now(string change)
    {
        var village = new Village();
        var warrior = village.Add(UnitKind.Warrior, 5, 2);
        // A site still unbuilt can be stood on, which lets it be the first answer; a finished wall
        // cannot.
        village.Place(StructureKind.WoodWall, 7, 2, built: false);
        var kept = new DefendedArea(village.World);
        kept.Refresh();
        // Asking now gives the kept area an answer that could go stale.
        var before = kept.ClosestReachable(warrior, Goal);

        Change(village, change, before);
        kept.Refresh();
        var fresh = new DefendedArea(village.World);
        fresh.Refresh();

        // Without this check, a change that made no difference would let a stale answer pass the
        // comparison below.
        Assert.NotEqual(before, fresh.ClosestReachable(warrior, Goal));
        Assert.Equal(fresh.ClosestReachable(warrior, Goal), kept.ClosestReachable(warrior, Goal));
    }

    [Fact]
    public void The_ground_shrinks_to_the_hearth_once_the_hall_is_razed()
    {
        var village = new Village();
        var kept = new DefendedArea(village.World);
        kept.Refresh();
        var before = DefendedRow(kept, village.World);

        // Only the hall is cleared; the hearth stays where it was, so the ground still has a
        // centre.
        village.World.SetStructure(Village.Hall, default);
        kept.Refresh();
        var fresh = new DefendedArea(village.World);
        fresh.Refresh();

        Assert.NotEqual(before, DefendedRow(fresh, village.World));
        Assert.Equal(DefendedRow(fresh, village.World), DefendedRow(kept, village.World));
    }

    /// <summary>
    /// The radius, the ground inside it and where a defender would stand, kept across random changes of the layout
    /// and of the hall's cell, against a fresh look after each.
    /// </summary>
    [Theory]
    [InlineData(3u)]
    [InlineData(8u)]
    public void The_kept_ground_and_stands_are_what_a_fresh_look_finds_after_every_change(uint seed)
    {
        var village = new Village();
        var world = village.World;
        // The goals come from a generator apart from the shuffle's own, so drawing them does not
        // disturb the sequence of changes. The fixed seed makes a failure repeatable.
        var rng = new Rng(seed);
        var defenders = new[] { village.Add(UnitKind.Warrior, 4, 4), village.Add(UnitKind.Crossbow, 12, 6) };
        var shuffle = new LayoutShuffle(world, seed, LayoutShuffle.EverySide);
        var kept = new DefendedArea(world);

        for (int change = 0; change < 300; change++)
        {
            shuffle.Change();
            var fresh = new DefendedArea(world);
            kept.Refresh();
            fresh.Refresh();
            var goal = new Tile(rng.Next(world.Width), rng.Next(world.Height));

            Assert.Equal(Look(fresh, world, defenders, goal), Look(kept, world, defenders, goal));
        }
    }

    /// <summary>
    /// Writes the ground as one character a cell and the stands as text, so that two looks compare
    /// by value.
    /// </summary>
    private static (int, string, string) Look(DefendedArea area, World world, Unit[] defenders, Tile goal) =>
        (area.Radius,
            string.Concat(world.Bounds.Select(cell => area.IsDefended(cell) ? '#' : '.')),
            string.Join(' ', defenders.Select(defender => area.ClosestReachable(defender, goal))));

    /// <summary>
    /// Builds a new array at each call; xUnit compares arrays element by element, so equal rows
    /// match.
    /// </summary>
    private static bool[] DefendedRow(DefendedArea area, World world) =>
        [.. Enumerable.Range(0, world.Width).Select(x => area.IsDefended(new Tile(x, Village.Hall.Y)))];

    private static void Change(Village village, string change, Tile answer)
    {
        // A name without a case changes nothing, and the caller's check that the answer moved then
        // fails.
        switch (change)
        {
            case "wall": village.Place(StructureKind.WoodWall, answer.X, answer.Y); break;
            case "gate": village.Place(StructureKind.Gate, answer.X, answer.Y); break;
            // Full work completes the wall, provided that the answer is the site itself.
            case "finished site": village.World.SetProgress(answer, Balance.BuildWork(StructureKind.WoodWall)); break;
            case "water": village.Paint(Terrain.Water, answer.X, answer.Y, answer.X, answer.Y); break;
            // Two columns farther east, this leaves the answered cell free and pushes the edge of
            // the ground outwards.
            case "farther building": village.Place(StructureKind.Farm, answer.X + 2, answer.Y); break;
            case "moved hearth": village.World.Hearth = new Tile(12, 2); break;
        }
    }
}
