/*
 * Plays one match from the title to the end card through clicks and drags, with the art loaded.
 * The helpers plan buildings, send a worker out and queue another, each leaving the interface
 * ready for the next; the test then saves, reloads and plays on. State is read from the game only
 * to choose cells and to check results.
 */
using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp;

public sealed class JourneyTests : IDisposable
{
    private readonly RunningGame _run = RunningGame.AtTitle(HostOptions.WithAssets);

    private World World => _run.World;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_pointer_alone_takes_a_player_from_the_title_to_the_end_card()
    {
        Press("Play", "10", "Start", "Show map");
        PlanWallsAndAHome();
        SendAWorkerToTheTrees();
        TrainAWorker();
        Press("Start the day");
        _run.Host.Wait(1);
        // Distinct keeps the first of each kind in order of issue, so several build orders count
        // once but the sequence of the three steps still matters.
        Assert.Equal(
            [CommandKind.Build, CommandKind.Recruit, CommandKind.Gather],
            _run.Game.Log.Select(order => order.Kind).Distinct());

        // Loading puts a new game in _run.Game, so the old one is kept here to compare seed, wood
        // and log length.
        var left = _run.Game;
        Press("Menu", "Save", "Quit to title", "Continue");
        _run.FinishLoading();
        Assert.NotSame(left, _run.Game);
        Assert.Equal((left.Seed, left.World.Wood, left.Log.Count), (_run.Game.Seed, World.Wood, _run.Game.Log.Count));

        PlayToTheEnd();
        Assert.True(_run.Host.Shows("Nights survived"));
    }

    private void PlanWallsAndAHome()
    {
        Press("Build", "Housing", "Home");
        _run.Click(Nearest(cell => Free(cell) && _run.Sim.CanBuild(cell, StructureKind.Home)));
        Press("Confirm", "Build", "Defence", "Wood wall");
        // The drag covers this cell and its right-hand neighbour, so both must be free; with the
        // home that makes the 3 plans checked below.
        var wall = Nearest(cell => Free(cell) && Free(cell.Offset(1, 0)));
        _run.Drag(wall, wall.Offset(1, 0));
        Press("Confirm");
        Assert.True(_run.Host.Shows("3 plans"));
    }

    private void SendAWorkerToTheTrees()
    {
        _run.Click(_run.Workers[0].TileOf);
        Press("Work");
        _run.Click(Nearest(cell => World.TerrainAt(cell) == Terrain.Forest));
        Press("x");
    }

    private void TrainAWorker()
    {
        _run.Click(Nearest(cell => World.StructureAt(cell) is { Kind: StructureKind.Home, Built: true }));
        _run.Host.Click(_run.Host.FindNamed("TrainWorker"));
        Press("Close");
    }

    private void PlayToTheEnd()
    {
        Press("x1", "x2", "x3", "x4");
        // Each new planning waits for its button, so the day is started whenever the dawn card is
        // open; otherwise time moves on by one tick's length.
        while (!_run.Sim.IsOver)
        {
            if (_run.Game.DawnOpen) Press("Start the day");
            _run.Host.StepBy(GameController.TickSeconds);
        }
    }

    // A press on a unit would select it instead of planning there.
    private bool Free(Tile cell) =>
        _run.Sim.CanBuild(cell, StructureKind.WoodWall) && _run.Ours.All(unit => unit.TileOf.Manhattan(cell) > 2);

    private Tile Nearest(Func<Tile, bool> test) => World.Bounds.Where(test).MinBy(cell => cell.Manhattan(World.Hearth));

    private void Press(params string[] labels)
    {
        foreach (string label in labels)
        {
            // Half a second lets cards open or close before the next label is looked for.
            _run.Host.Click(label);
            _run.Host.Wait(0.5);
        }
    }
}
