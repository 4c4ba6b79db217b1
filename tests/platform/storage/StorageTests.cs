/*
 * Checks how a data folder reads, replaces, moves and lists files, and how Preferences keeps its
 * values in one such file. Each test starts with a folder that does not exist yet; the first write
 * makes it, or a helper that needs something planted inside. Writes go to a ".tmp" name first and
 * then take the final name, so failures are provoked at either place. Links, pipes, sockets and
 * folders are compared before and after to show that they were left alone. Preferences never lets
 * a storage failure out in these tests: it falls back to defaults and logs a warning, which the
 * tests read from _log.
 */
using System.Runtime.Versioning;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder _scratch = new();
    private readonly TemporaryFolder _aside = new();
    private readonly RecordingLog _log = new();
    private readonly DataFolder _folder;

    public StorageTests() => _folder = new DataFolder(Path.Combine(_scratch.Root, "not made yet"));

    /// <summary>
    /// Pairs a kind of link with one of the two names that a write touches: the temporary one and
    /// the final one.
    /// </summary>
    public static TheoryData<string, LinkTo> PlacesOfAWrite => [.. PlantedLink.AtEach("save.tmp", "save")];

    public static TheoryData<Odd> OddThings => [.. Enum.GetValues<Odd>()];

    public void Dispose()
    {
        _scratch.Dispose();
        _aside.Dispose();
    }

    [Fact]
    public void A_folder_that_was_never_written_reads_as_empty()
    {
        // Deleting from a folder that does not exist must pass without an exception.
        _folder.Delete("save");

        Assert.Null(_folder.ReadText("save", int.MaxValue));
        Assert.Null(_folder.ReadBytes("save", 10));
        Assert.Equal(0, _folder.Length("save"));
        Assert.Empty(_folder.List("*"));
    }

    [Fact]
    public void Files_are_replaced_moved_and_listed_with_nothing_left_over()
    {
        _folder.WriteText("b.part", "a longer first text");
        // Shorter than the first text, so bytes left from an overwrite in place would show in the
        // length.
        _folder.WriteText("b.part", "née");
        _folder.WriteText("b.apk", "old");
        _folder.WriteText("a.json", "");
        _folder.Move("b.part", "b.apk");

        // The moved "b.part" is gone, and the names are expected in order although "b.apk" was
        // written first.
        Assert.Equal(["a.json", "b.apk"], _folder.List("*"));
        Assert.Equal(["b.apk"], _folder.List("b*"));
        Assert.Equal(("née", 4L), (_folder.ReadText("b.apk", int.MaxValue), _folder.Length("b.apk")));
        // The limit cuts the result rather than failing: 1 gives the first byte, and 5 gives the
        // whole file of 4 bytes, as the é takes two in UTF-8.
        Assert.Equal(
            ["n"u8.ToArray(), "née"u8.ToArray()], [_folder.ReadBytes("b.apk", 1), _folder.ReadBytes("b.apk", 5)]);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        _folder.WriteText("save", "day 29");
        // The write fails at its temporary name, before it has touched "save".
        BlockWritesTo("save");

        Assert.True(DataFolder.IsFailure(Assert.ThrowsAny<Exception>(() => _folder.WriteText("save", "day 30"))));
        Assert.Equal("day 29", _folder.ReadText("save", int.MaxValue));
    }

    [Fact]
    public void A_write_that_cannot_take_the_file_s_place_leaves_nothing_behind()
    {
        _folder.WriteText("other", "");
        // Here the temporary file can be written, and the failure comes only when it should take
        // the name of a folder. The list below names files only, so "save" itself does not appear
        // in it.
        Directory.CreateDirectory(_folder.PathOf("save"));

        Assert.True(DataFolder.IsFailure(Assert.ThrowsAny<Exception>(() => _folder.WriteText("save", "day 30"))));
        Assert.Equal(["other"], _folder.List("*"));
    }

    /// <summary>At the file that is written first, or at the name that it takes then.</summary>
    [Theory]
    [MemberData(nameof(PlacesOfAWrite))]
    public void A_write_puts_a_file_of_its_own_in_place_of_a_link_and_leaves_what_that_leads_to_alone(
        string place, LinkTo kind)
    {
        // The parent must exist before a link can stand inside it. An empty place would mean the
        // folder itself, whose name must then stay free for the link.
        if (place != "") Directory.CreateDirectory(_folder.PathOf(""));
        var link = new PlantedLink(_folder.PathOf(place), kind, _aside.Root);

        _folder.WriteText("save", "day 30");

        Assert.Equal(link.Before, link.Now);
        Assert.Equal(["save"], _folder.List("*"));
        Assert.Equal("day 30", _folder.ReadText("save", int.MaxValue));
        // The write replaced the link itself. Had it written through the link, the target would
        // differ and this would still be a link.
        Assert.False(LinkProof.IsLink(_folder.PathOf("save")));
    }

    /// <summary>The player keeps the files on another disk, by a link in the folder's place or in the place of one above it.</summary>
    [Theory]
    [InlineData("Kestrune")]
    [InlineData("share")]
    public void A_link_in_the_place_of_the_folder_or_above_it_is_followed(string linked)
    {
        string behind = Path.Combine(_aside.Root, "Kestrune");
        Directory.CreateDirectory(behind);
        File.WriteAllText(Path.Combine(behind, "save"), "day 29");
        string share = Path.Combine(_scratch.Root, "share");
        // Both cases end in the same real folder. With "share" the upper folder is a link to the
        // aside root, which contains "Kestrune"; otherwise "share" is a real folder and "Kestrune"
        // inside it is the link.
        string link = linked == "share" ? share : Path.Combine(share, linked);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        Directory.CreateSymbolicLink(link, linked == "share" ? _aside.Root : behind);
        var folder = new DataFolder(Path.Combine(share, "Kestrune"));

        Assert.Equal("day 29", folder.ReadText("save", 100));
        folder.WriteText("save", "day 30");

        Assert.Equal("day 30", File.ReadAllText(Path.Combine(behind, "save")));
        Assert.Equal(["save"], folder.List("*"));
        // Unlike a link in the place of a file, a link to the folder must survive the write.
        Assert.True(LinkProof.IsLink(link));
    }

    /// <summary>A disk that is not there, say: nothing is made in its place, so it is found again once it is back.</summary>
    [Theory]
    [InlineData(LinkTo.File)]
    [InlineData(LinkTo.Nowhere)]
    public void A_link_in_the_place_of_the_folder_that_leads_to_no_folder_fails_a_write_and_is_left_alone(LinkTo kind)
    {
        // PathOf with an empty name gives the folder's own path, so the link stands where the
        // write would otherwise create the folder.
        var link = new PlantedLink(_folder.PathOf(""), kind, _aside.Root);

        var failure = Assert.ThrowsAny<Exception>(() => _folder.WriteText("save", "day 30"));

        Assert.True(DataFolder.IsFailure(failure));
        Assert.EndsWith("where there is no folder.", failure.Message);
        Assert.Equal(link.Before, link.Now);
        Assert.True(LinkProof.IsLink(_folder.PathOf("")));
    }

    [Theory]
    [MemberData(nameof(OddThings))]
    public void Anything_but_a_file_is_neither_read_nor_deleted(Odd kind)
    {
        using var odd = PutInPlaceOf("save", kind);

        odd.Soon(() =>
        {
            // A plain open of a pipe for reading waits for a writer, so a read that did not look
            // at the kind first could hang here.
            Assert.IsType<NotAFileException>(Record.Exception(() => _folder.ReadBytes("save", 10)));
            Assert.IsType<NotAFileException>(Record.Exception(() => _folder.ReadText("save", 10)));
            // Exists answers for files only, so it is false although the name is taken, and Delete
            // passes over the thing without an exception.
            Assert.False(_folder.Exists("save"));
            _folder.Delete("save");
        });

        Assert.Equal(odd.Before, odd.Now);
    }

    /// <summary>A folder stops a write of itself; a link gives way to a file.</summary>
    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.Socket)]
    public void A_write_puts_no_file_in_the_place_of_anything_but_a_file(Odd kind)
    {
        using var odd = PutInPlaceOf("save", kind);

        // On Linux a rename silently replaces a pipe or a socket, so the refusal has to come from
        // a check in the write itself.
        odd.Soon(() => Assert.IsType<NotAFileException>(Record.Exception(() => _folder.WriteText("save", "day 30"))));

        Assert.Equal(odd.Before, odd.Now);
        Assert.False(File.Exists(_folder.PathOf("save.tmp")));
    }

    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.Socket)]
    [InlineData(Odd.Folder)]
    public void Preferences_in_the_place_of_anything_but_a_file_read_as_the_defaults_and_leave_it_alone(Odd kind)
    {
        using var odd = PutInPlaceOf(Preferences.FileName, kind);

        odd.Soon(() =>
        {
            var preferences = new Preferences(_folder, _log);
            // The value holds in memory even though the file's place is taken, so the getter
            // returns 0 and not the default 1.
            preferences.SetInt("sound", 0);
            Assert.Equal(0, preferences.GetInt("sound", 1));
        });

        Assert.Equal(odd.Before, odd.Now);
        // Only the first warning is looked at, since the attempt to save may add another.
        Assert.StartsWith("The preferences could not be read, so the defaults apply: ", _log.Warnings[0]);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_may_not_be_read_is_told_and_its_preferences_warn_of_it()
    {
        Assert.SkipUnless(OrdinaryUser.Available, "Only Linux lets one thread reach files as another user.");
        // Both files must be written before the folder is shut. The stored 0 differs from the
        // default 1 asked for later, so a read that got through would show.
        _folder.WriteText("save", "day 30");
        _folder.WriteText(Preferences.FileName, """{"sound": 0}""");
        string refusal = $"The folder '{_folder.PathOf("")}' may not be read.";

        // The block ends before the test does, so the folder is opened again before Dispose
        // removes the scratch folder.
        using (new ShutFolder(_scratch.Root, _folder.PathOf("")))
        {
            OrdinaryUser.Run(() =>
            {
                Assert.Equal(refusal, Assert.Throws<UnauthorizedAccessException>(() => _folder.ReadBytes("save", 9)).Message);
                Assert.Equal(1, new Preferences(_folder, _log).GetInt("sound", 1));
            });
        }

        // ReadBytes throws without logging, so the one warning comes from Preferences.
        Assert.Equal($"The preferences could not be read, so the defaults apply: {refusal}", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void Preferences_reach_the_next_run()
    {
        var first = new Preferences(_folder, _log);
        first.SetInt("sound", 0);
        first.SetString("settings", "n30 \"b1\"");
        first.SetInt("fog", 1);
        first.Delete("fog");

        // Nothing is saved explicitly, so this second instance finds the values only if the
        // setters and Delete write the file themselves.
        var second = new Preferences(_folder, _log);

        Assert.Equal((0, "n30 \"b1\""), (second.GetInt("sound", 1), second.GetString("settings")));
        // A value asked for as the wrong kind gives the caller's default: no text is parsed as a
        // number and no number is turned into text.
        Assert.Equal((-1, "none"), (second.GetInt("settings", -1), second.GetString("sound", "none")));
        Assert.Equal(-1, second.GetInt("fog", -1));
    }

    /// <summary>
    /// The cases are an empty file, JSON that is cut off, a number beyond the range of int, a value
    /// of another kind and a root that is not an object. Each gives the default 1 and exactly one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"sound": 0, "art""")]
    [InlineData("""{"sound": 99999999999}""")]
    [InlineData("""{"sound": true}""")]
    [InlineData("[0]")]
    public void Damaged_preferences_read_as_the_defaults(string text)
    {
        _folder.WriteText(Preferences.FileName, text);

        Assert.Equal(1, new Preferences(_folder, _log).GetInt("sound", 1));
        Assert.Single(_log.Warnings);
    }

    [Fact]
    public void Preferences_larger_than_any_the_game_writes_are_not_read_and_the_defaults_apply()
    {
        // The padding alone has MaxBytes characters, so the JSON around it pushes the file over
        // the limit. It is valid and holds 0 for "sound", so only its size can lead to the
        // default.
        string text = $$"""{"sound": 0, "padding": "{{new string('x', Preferences.MaxBytes)}}"}""";
        _folder.WriteText(Preferences.FileName, text);

        Assert.Equal(1, new Preferences(_folder, _log).GetInt("sound", 1));
        Assert.Contains("is larger than the 1048576 bytes that it may be", Assert.Single(_log.Warnings));
        // The text is plain ASCII, so its length in characters equals the file's length in bytes;
        // the rejected file was not altered.
        Assert.Equal(text.Length, _folder.Length(Preferences.FileName));
    }

    [Fact]
    public void A_value_of_another_kind_is_left_out_and_every_other_is_kept_through_the_next_write()
    {
        _folder.WriteText(
            Preferences.FileName,
            """{"sound": 0, "art": [1], "fog": true, "scale": 1.5, "gone": null, "shape": {"a": 1}, "seen": "n10"}""");

        // Setting a value rewrites the file without the five unreadable entries. The next instance
        // therefore has nothing to complain of, and there is one warning for both.
        new Preferences(_folder, _log).SetInt("wallShape", 2);
        var next = new Preferences(_folder, _log);

        Assert.Equal((0, "n10", 2), (next.GetInt("sound", 1), next.GetString("seen"), next.GetInt("wallShape")));
        Assert.Equal((-1, -1, -1), (next.GetInt("art", -1), next.GetInt("fog", -1), next.GetInt("scale", -1)));
        Assert.Equal(
            "These preferences could not be read, so their defaults apply: art, fog, scale, gone, shape",
            Assert.Single(_log.Warnings));
    }

    [Fact]
    public void A_preference_that_cannot_be_saved_holds_for_this_run()
    {
        // The file itself is missing, which gives no warning, so the single one below comes from
        // the failed save.
        BlockWritesTo(Preferences.FileName);
        var preferences = new Preferences(_folder, _log);

        preferences.SetInt("sound", 0);

        Assert.Equal(0, preferences.GetInt("sound", 1));
        Assert.Single(_log.Warnings);
    }

    /// <summary>
    /// Skips the calling test outside Linux. The caller owns the result and must dispose it.
    /// </summary>
    private OddThing PutInPlaceOf(string name, Odd kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes and sockets are made the Linux way.");
        Directory.CreateDirectory(_folder.PathOf(""));
        return new OddThing(_folder.PathOf(name), kind);
    }

    /// <summary>
    /// A folder cannot be opened as a file, so the write fails at its first step. This works only
    /// while the suffix matches the one that DataFolder uses.
    /// </summary>
    private void BlockWritesTo(string name) => Directory.CreateDirectory(_folder.PathOf(name + ".tmp"));
}
