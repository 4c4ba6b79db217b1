/*
 * Checks what a save holds, which saves are refused, and what happens to the file and the running
 * match when reading or writing fails. Most tests put text or some odd object where the save
 * belongs, then load, start at the title or close, and compare the status line with what is left
 * on disk. A refused load has two sides here: the same game object goes on, and the file keeps its
 * content. The last theory goes the other way, with well-formed saves full of wild numbers that
 * must load and play.
 */
using System.Runtime.Versioning;
using Kestrune.Game.Control.Saving;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Saving;

public class SaveGameTests
{
    /// <summary>
    /// Ends in a comma inside an open object, so each case that uses it only adds the commands and
    /// the closing brace. The damage then lies in the commands alone.
    /// </summary>
    private const string Head = """{"version":26,"seed":7,"tick":0,"settings":"",""";

    /// <summary>
    /// Both ends of int, a negative, the two values on either side of a byte's upper limit, and two
    /// too large for 16 bits.
    /// </summary>
    private static readonly int[] Extremes = [int.MinValue, -70000, -1, 255, 256, 70000, int.MaxValue];

    [Fact]
    public void The_file_holds_the_log_and_then_the_waiting_orders_field_for_field()
    {
        // The seed is above int.MaxValue, 2147483647, so it only survives if it is written and
        // read as unsigned.
        using var run = RunningGame.InMatch(4_000_000_000, GameSettings.Default.WithNights(10));
        // The chained move is given first and gets seq 1, but it waits. The group role applies at
        // once and enters the log, so it comes first in the file with seq 2.
        run.Game.Order(Command.Then(Command.Move([5, 6], new Tile(3, 4))));
        run.Game.Order(Command.SetGroupRole(slot: 2, WorkerRole.GatherFirst, Resource.Stone));

        run.Game.Save();

        // The line breaks only make the expected text readable. They are stripped before
        // comparing, as the file is a single line.
        Assert.Equal(
            """
            {"version":26,"seed":4000000000,"tick":0,"settings":"n10 b1 s1 c0 r1 h1 m1 f1","commands":[
            {"kind":19,"tick":0,"tx":0,"ty":0,"structure":0,"unit":0,"targetUnit":18,"units":[],
            "chained":0,"index":2,"side":0,"seq":2},
            {"kind":1,"tick":0,"tx":3,"ty":4,"structure":0,"unit":0,"targetUnit":0,"units":[5,6],
            "chained":1,"index":0,"side":0,"seq":1}]}
            """.ReplaceLineEndings(""),
            run.SaveText);
        Assert.Equal("Saved at day 1, tick 0", run.Game.MenuStatus);
    }

    /// <summary>
    /// The cases go from no JSON at all, through wrong types, missing parts and numbers out of
    /// range, to a list cut short and entries with null inside. A seed or tick below zero is
    /// refused, and so is a tick of int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"version":"26"}""")]
    [InlineData("""{"version":26,"seed":7,"tick":0,"settings":""}""")]
    [InlineData("""{"version":26,"seed":7,"tick":0,"settings":null,"commands":[]}""")]
    [InlineData("""{"version":26,"seed":-7,"tick":0,"settings":"","commands":[]}""")]
    [InlineData("""{"version":26,"seed":7,"tick":-1,"settings":"","commands":[]}""")]
    [InlineData("""{"version":26,"seed":7,"tick":2147483647,"settings":"","commands":[]}""")]
    [InlineData(Head + """ "commands":[{"kind":1,"ti""")]
    [InlineData(Head + """ "commands":null}""")]
    [InlineData(Head + """ "commands":{}}""")]
    [InlineData(Head + """ "commands":[null]}""")]
    [InlineData(Head + """ "commands":[{}]}""")]
    [InlineData(Head + """ "commands":[{"kind":"Move","tick":0}]}""")]
    [InlineData(Head + """ "commands":[{"kind":1,"tick":0,"units":null}]}""")]
    [InlineData(Head + """ "commands":[{"kind":1,"tick":0,"units":[null]}]}""")]
    public void A_damaged_save_is_reported_and_kept_and_the_match_goes_on(string text) => AssertRefused(text);

    /// <summary>
    /// Each case goes one over a single limit. In the last, one order of tick 1 comes first and
    /// MaxWaiting orders of tick 0 follow it, so MaxWaiting + 1 are waiting although just one has a
    /// later tick.
    /// </summary>
    [Theory]
    [InlineData(SaveGame.MaxLogged + 1, 0, 0, false)]
    [InlineData(0, SaveGame.MaxWaiting + 1, 1, false)]
    [InlineData(1, 0, SaveGame.MaxUnitsNamed + 1, false)]
    // A load stops playing orders at the first that is not due yet, so every one after it waits, whatever its tick.
    [InlineData(SaveGame.MaxWaiting, 1, 1, true)]
    public void A_save_with_more_orders_than_a_match_gives_is_refused(
        int logged, int waiting, int units, bool waitingFirst)
    {
        string named = string.Join(",", Enumerable.Repeat(5, units));
        var played = Enumerable.Repeat($$"""{"kind":1,"tick":0,"units":[{{named}}]}""", logged);
        var waits = Enumerable.Repeat($$"""{"kind":1,"tick":1,"units":[{{named}}],"chained":1}""", waiting);
        var entries = waitingFirst ? waits.Concat(played) : played.Concat(waits);

        // The current version is used so that the refusal comes from the counts. The save stands
        // at tick 1, which makes orders of tick 0 played and those of tick 1 still waiting.
        string head = $$"""{"version":{{SaveGame.Version}},"seed":7,"tick":1,"settings":"",""";
        AssertRefused($$"""{{head}}"commands":[{{string.Join(",", entries)}}]}""");
    }

    [Fact]
    public void A_match_with_more_orders_than_a_load_takes_is_not_saved()
    {
        using var run = RunningGame.InMatch();
        var worker = run.Workers[0];
        // The bound is inclusive, so this gives MaxWaiting + 1 orders, one more than a load
        // accepts.
        for (int i = 0; i <= SaveGame.MaxWaiting; i++)
            run.Game.Order(Command.Then(Command.Move([worker.Id], worker.TileOf)));

        Assert.False(run.Game.Save());

        Assert.Equal("Save failed: the match holds too many orders to load again", run.Game.MenuStatus);
        // There was no earlier save, so CanLoad being false shows that the refused save left no
        // file to load.
        Assert.False(run.Game.CanLoad);
    }

    /// <summary>
    /// Start-up judges by the version alone. A text cut off after its version is still discarded as
    /// older, and one of this version is offered under Continue even though its commands are
    /// broken; that only comes out on loading.
    /// </summary>
    [Theory]
    [InlineData("""{"version":24,"commands":"any shape"}""", "Save from an older build was discarded", false)]
    [InlineData("""{"version":24,"comm""", "Save from an older build was discarded", false)]
    [InlineData("""{"version":27,"commands":"any shape"}""", "Save from a newer build was kept", false)]
    [InlineData("""{"version":26,"comm""", "", true)]
    public void Start_up_discards_an_older_save_keeps_a_newer_one_and_offers_only_its_own(
        string text, string status, bool continues)
    {
        using var earlier = RunningGame.AtTitle();
        earlier.SaveText = text;
        // Its run is over, as its process would be.
        earlier.App.Dispose();

        // The second run shares the first one's data folder, which is how it finds the text
        // written above.
        using var run = RunningGame.AtTitle(new HostOptions { DataFolder = earlier.Host.DataFolder });

        Assert.Equal((status, continues), (run.Game.MenuStatus, run.Host.Shows("Continue")));
        // Null means that the file is gone, which is expected only with the discarded status. In
        // the other cases the text must be untouched.
        Assert.Equal(status == SaveGame.Discarded ? null : text, run.SaveText);
    }

    public static TheoryData<Odd> OddThings => [.. Enum.GetValues<Odd>()];

    [Theory]
    [MemberData(nameof(OddThings))]
    public void Anything_but_a_file_in_the_save_s_place_is_told_on_the_title_and_left_alone(Odd kind)
    {
        using var scratch = new TemporaryFolder();
        using var odd = PutInPlaceOfTheSave(scratch, kind, out string data);

        odd.Soon(() =>
        {
            using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data });
            // The title has already looked at the save on starting. Loading on top of that must
            // give the same message and still leave nothing to load.
            run.Game.Load();

            string path = run.Host.Services.Storage.PathOf(SaveGame.FileName);
            Assert.Equal(
                ($"Save could not be read: '{path}' is not a file, so it was left alone.", false, false),
                (run.Game.MenuStatus, run.Host.Shows("Continue"), run.Game.CanLoad));
        });

        Assert.Equal(odd.Before, odd.Now);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_may_not_be_read_is_told_on_the_title()
    {
        Assert.SkipUnless(OrdinaryUser.Available, "Only Linux lets one thread reach files as another user.");
        using var scratch = new TemporaryFolder();
        string data = Directory.CreateDirectory(Path.Combine(scratch.Root, "Kestrune")).FullName;
        // The save has to be written while the folder can still be read, and this run is closed
        // before the folder is shut.
        using (var earlier = RunningGame.InMatch(options: new HostOptions { DataFolder = data })) earlier.Game.Save();

        using (new ShutFolder(scratch.Root, data))
        {
            OrdinaryUser.Run(() =>
            {
                using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data });

                Assert.Equal(
                    ($"Save could not be read: The folder '{data}' may not be read.", false),
                    (run.Game.MenuStatus, run.Host.Shows("Continue")));
            });
        }
    }

    /// <summary>A link gives way to the save, as a link always does; a folder refuses the save by itself.</summary>
    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.Socket)]
    public void Closing_a_match_puts_no_save_in_the_place_of_anything_but_a_file_and_says_so_once(Odd kind)
    {
        using var scratch = new TemporaryFolder();
        using var odd = PutInPlaceOfTheSave(scratch, kind, out string data);

        odd.Soon(() =>
        {
            using var run = RunningGame.InMatch(options: new HostOptions { DataFolder = data });

            // The first request to close is turned down because the save failed, which lets the
            // player read why. The second goes through, or the game could not be closed at all.
            Assert.False(run.App.MayClose());
            Assert.EndsWith("is not a file, so it was left alone.", run.Game.MenuStatus);
            Assert.True(run.App.MayClose());
        });

        Assert.Equal(odd.Before, odd.Now);
    }

    [Fact]
    public void A_save_from_a_newer_build_is_kept_from_a_match_in_this_one()
    {
        using var run = RunningGame.InMatch();
        var match = run.Game;
        // Apart from its version and one extra field, this has the same shape as a save of this
        // build, so the version is what must stop it.
        string newer = """{"version":27,"seed":7,"tick":0,"settings":"","commands":[],"more":1}""";
        run.SaveText = newer;

        run.Load();

        Assert.Same(match, run.Game);
        Assert.Equal(("Save from a newer build was kept", newer), (match.MenuStatus, run.SaveText));
    }

    [Fact]
    public void A_file_larger_than_any_save_is_refused_unread_and_kept()
    {
        using var run = RunningGame.InMatch();
        run.Game.Save();
        // Trailing spaces are valid in JSON, so the text would still parse and only its size can
        // get it refused.
        run.SaveText += new string(' ', SaveGame.MaxBytes);
        long length = run.Host.Services.Storage.Length(SaveGame.FileName);

        run.Load();

        Assert.Equal(
            ("Save could not be read", length),
            (run.Game.MenuStatus, run.Host.Services.Storage.Length(SaveGame.FileName)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_last_save_whole()
    {
        using var run = RunningGame.InMatch();
        run.Game.Save();
        string? saved = run.SaveText;
        // Moving the match on makes a new save differ from the old one, so the comparison at the
        // end can tell which of them is on disk.
        run.RunTicks(5);
        // The folder takes the name of the temporary file, so the write fails before the real save
        // is replaced.
        run.BreakTheDisk();

        Assert.False(run.Game.Save());

        Assert.StartsWith("Save failed: ", run.Game.MenuStatus);
        Assert.Equal(saved, run.SaveText);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("n-5 s99 c-1 q x", 40)]
    [InlineData("n1 s0", 3 * Balance.NightTicks)]
    [InlineData("x0.1.2,1.1.2 l1", 0)]
    [InlineData("x1.4.0,0.5.2", 0)]
    [InlineData("x4.250.0,4.99.0,3.3.1 l1", 0)]
    [InlineData("x0.5.0,0.3.0", Balance.DayTicks + Balance.NightTicks)]
    public void Wild_values_in_a_well_formed_save_load_and_play(string settings, int tick)
    {
        using var run = RunningGame.AtTitle(HostOptions.WithAssets);
        // The generator's seed comes from the case itself, so a failure can be repeated. The
        // second case, with tick 40 and 15 characters of settings, uses seed 55.
        var random = new Random(tick + settings.Length);
        // The first 200 entries are dated tick 0 and the other 200 the tick of the save, so with a
        // later tick the replay meets orders at its start and at its end.
        SaveGame.Entry[] entries = [.. Enumerable.Range(0, 400).Select(i => WildEntry(random, i < 200 ? 0 : tick))];
        run.App.Saves.TryWrite(new SaveGame.Data(SaveGame.Version, uint.MaxValue, tick, settings, entries), out _);

        run.Load();
        // Loading without an exception is not enough: the order list, the selection, a new order
        // and a running day all have to cope with what the wild entries left behind.
        run.Game.OpenAllOrders();
        run.Host.Step();
        run.Select(run.Ours);
        run.Game.Order(Command.Stop(run.Game.Selection));
        run.Game.StartDay();
        run.Host.Wait(seconds: 1);

        Assert.StartsWith("Loaded day ", run.Game.MenuStatus);
        Assert.True(run.Game.Save());
    }

    private static OddThing PutInPlaceOfTheSave(TemporaryFolder scratch, Odd kind, out string data)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes and sockets are made the Linux way.");
        // The folder must exist before the odd thing is made in it, and callers pass the same
        // folder to the game as its data folder.
        data = Directory.CreateDirectory(Path.Combine(scratch.Root, "Kestrune")).FullName;
        return new OddThing(Path.Combine(data, SaveGame.FileName), kind);
    }

    private static void AssertRefused(string text)
    {
        using var run = RunningGame.InMatch();
        var match = run.Game;
        run.SaveText = text;

        run.Load();

        // A load that succeeds brings a new game object, so finding the same one shows that the
        // match was not replaced.
        Assert.Same(match, run.Game);
        Assert.Equal(("Save could not be read", text), (match.MenuStatus, run.SaveText));
    }

    private static SaveGame.Entry WildEntry(Random random, int tick)
    {
        // One number in eight is an extreme, and the rest run from 0 to one less than the bound
        // given.
        int Number(int below) => random.Next(8) == 0 ? Extremes[random.Next(Extremes.Length)] : random.Next(below);

        // The fields draw from one generator in the order written here, so moving or adding one
        // changes the data of every case. About one entry in fifty gets the lowest possible tick
        // instead of its own.
        return new SaveGame.Entry
        {
            Kind = Number(32),
            Tick = random.Next(50) == 0 ? int.MinValue : tick,
            Tx = Number(56),
            Ty = Number(36),
            Structure = Number(38),
            Unit = Number(18),
            TargetUnit = Number(30),
            Units = [.. Enumerable.Range(0, random.Next(4)).Select(_ => Number(14))],
            Chained = Number(2),
            Index = Number(6),
            Side = Number(1),
            Seq = Number(400),
        };
    }
}
