/*
 * Checks how ResourceLibrary reads sheets, made of a png and a json of the same name, and folders
 * of wav clips. A test writes files into a temporary folder, loads them by name without extension
 * and compares the result and the warnings in the log. Damaged input must give an empty result and
 * no exception. The library remembers what it loaded, so a test that changes files asks under a
 * new name or through a new library.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Resources;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Resources;

public sealed class ResourceLibraryTests : IDisposable
{
    /// <summary>
    /// Cell b ends exactly at the right and top of the 3 by 5 picture (1 + 2 and 2 + 3), so one
    /// pixel more is out of range. It stands before a to show that the file's order is kept.
    /// </summary>
    private const string Json = """
        {"pixelsPerUnit": 2, "filter": "point", "cells": [
          {"name": "b", "rect": [1, 2, 2, 3], "pivot": [0.5, 0], "border": [1, 1, 1, 2]},
          {"name": "a", "rect": [0, 0, 1, 1], "pivot": [0, 0]}]}
        """;

    /// <summary>Three by five pixels of <see cref="Painted"/>, in two chunks, each row with another filter.</summary>
    private static readonly byte[] Png = Convert.FromBase64String("""
        iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAYAAACAcVaiAAAAFElEQVR4nGNYckL6P+uc0+vTCqrjGatPiOmJS18AAAAvSURBVPxP
        nL/hCAgzXWf4yXD99E+R69N+ajAzpDA0yDSEMsxJu8rFApHZAJIRAQARzx8Nsi6cJwAAAABJRU5ErkJggg==
        """);

    private readonly TemporaryFolder _assets = new();
    private readonly RecordingLog _log = new();
    private readonly ResourceLibrary _library;

    public ResourceLibraryTests() => _library = new ResourceLibrary(_assets.Root, _log);

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_sheet_is_cut_as_its_json_says_with_row_zero_at_the_bottom()
    {
        var sheet = LoadSheet(Png, Json);

        Assert.Equal(["b", "a"], sheet.Select(cell => cell.Name));
        // At 2 pixels per unit, 2 by 3 pixels become 1 by 1.5 units, and the pivot at half the
        // width puts the left side at -0.5.
        Assert.Equal((new Rect(-0.5f, 0, 1, 1.5f), new Border(1, 1, 1, 2)), (sheet[0].Bounds, sheet[0].Border));
        Assert.Equal((Vector2.Zero, TextureFilter.Point), (sheet[1].Pivot, sheet[1].Texture.Filter));
        Assert.Equal(Enumerable.Range(0, 15).Select(i => Painted(i % 3, i / 3)), sheet[0].Texture.Pixels.ToArray());
        // Pixels are counted from the cell's own corner: (1, 1) in a cell that starts at (1, 2) is
        // (2, 3) in the picture.
        Assert.Equal(Painted(2, 3), sheet[0].PixelAt(1, 1));
        Assert.Same(sheet[0], _library.LoadSprite("sheet"));
    }

    [Fact]
    public void What_is_missing_is_absent_without_complaint()
    {
        Assert.Null(_library.LoadSprite("world/nothing"));
        Assert.Empty(_library.LoadClips("Audio/Nothing"));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_sheet_that_was_expected_is_missed_once_however_often_it_is_asked_for()
    {
        // Asking without expecting is silent, and it must not use up the one warning that the
        // later, expecting calls are due.
        Assert.Null(_library.LoadSprite("world/trees"));
        Assert.Empty(_library.LoadSheet("world/trees", expected: true));
        Assert.Null(_library.LoadSprite("world/trees", expected: true));

        Assert.Equal(["world/trees is missing."], _log.Warnings);
    }

    [Theory]
    [InlineData(".png")]
    [InlineData(".json")]
    public void A_sheet_with_only_one_of_its_two_files_is_absent(string kept)
    {
        LoadSheet(Png, Json);
        File.Delete(Path.Combine(_assets.Root, "sheet" + (kept == ".png" ? ".json" : ".png")));

        // A new library is needed, as the first has already loaded the sheet from both files.
        Assert.Empty(new ResourceLibrary(_assets.Root, _log).LoadSheet("sheet"));
        Assert.StartsWith("sheet is left out: ", Assert.Single(_log.Warnings));
    }

    /// <summary>
    /// Each row swaps one piece of the sound json for a faulty one. For instance, [1, 2, 2, 4] ends
    /// at row 6 of 5, and the border [1, 2, 1, 2] needs 2 + 2 = 4 of the cell's 3 rows.
    /// </summary>
    [Theory]
    [InlineData("]}]}", "]}")]
    [InlineData("pixelsPerUnit", "scale")]
    [InlineData(": 2,", ": 0,")]
    [InlineData(": 2,", ": 1e-30,")]
    [InlineData(": 2,", ": 1e30,")]
    [InlineData("[1, 2, 2, 3]", "[1, 2, 2, 4]")]
    [InlineData("[1, 2, 2, 3]", "[1, 2]")]
    [InlineData("[0.5, 0]", "null")]
    [InlineData("[0.5, 0]", "[1e30, 0]")]
    [InlineData("[0.5, 0]", "[0.5, -3]")]
    [InlineData("[1, 1, 1, 2]", "[-1, 0, 0, 0]")]
    [InlineData("[1, 1, 1, 2]", "[1e30, 0, 0, 0]")]
    [InlineData("[1, 1, 1, 2]", "[1, 2, 1, 2]")]
    [InlineData("\"a\"", "\"\"")]
    [InlineData("\"b\"", "null")]
    [InlineData("\"cells\": [", "\"cells\": [], \"spare\": [")]
    public void A_sheet_with_damaged_json_is_absent(string sound, string damaged)
    {
        Assert.Empty(LoadSheet(Png, Json.Replace(sound, damaged)));
        Assert.Single(_log.Warnings);
    }

    [Fact]
    public void A_png_cut_short_or_changed_at_any_byte_is_absent()
    {
        for (var at = 0; at < Png.Length; at++)
        {
            Assert.Empty(LoadSheet(Png[..at], Json, $"cut{at}"));
            // Flips all the bits of one byte. Each case has its own name, so that no answer comes
            // from an earlier load.
            Assert.Empty(LoadSheet([.. Png[..at], (byte)~Png[at], .. Png[(at + 1)..]], Json, $"changed{at}"));
        }
    }

    [Theory]
    [InlineData("not deflate at all")]
    [InlineData("rows cut short")]
    [InlineData("an unknown row filter")]
    public void A_png_whose_checksums_hold_but_whose_pixels_do_not_unpack_is_absent(string fault)
    {
        // Three rows of one filter byte and three pixels of four bytes, 39 bytes in all.
        var rows = new byte[3 * (1 + 3 * 4)];
        // The second case lacks the last byte of the last row, and the third starts with filter 7,
        // where PNG knows 0 to 4.
        byte[] pixels = fault switch
        {
            "not deflate at all" => [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF],
            "rows cut short" => PngBytes.ZLib(rows[..^1]),
            _ => PngBytes.ZLib([7, .. rows[1..]]),
        };

        Assert.Empty(LoadSheet(PngBytes.Of(width: 3, height: 3, pixels), Json.Replace("[1, 2, 2, 3]", "[1, 1, 2, 2]")));
        Assert.StartsWith("sheet.png is left out: ", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void Clips_are_mixed_to_mono_and_sorted_and_a_damaged_one_is_left_out()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_assets.Root, "Gate")).FullName;
        // The stereo pairs are averaged and divided by 32768: 16384 and 0 give 0.25, and two of
        // -32768 give -1.
        File.WriteAllBytes(Path.Combine(folder, "open.wav"), WavBytes.Of(channels: 2, 16384, 0, -32768, -32768));
        File.WriteAllBytes(Path.Combine(folder, "close.wav"), WavBytes.Of(channels: 1, 8192));
        // Cutting three bytes off leaves less sample data than the header promises.
        File.WriteAllBytes(Path.Combine(folder, "broken.wav"), WavBytes.Of(channels: 1, 1, 2, 3)[..^3]);

        var clips = _library.LoadClips("Gate");

        Assert.Equal(["close", "open"], clips.Select(clip => clip.Name));
        Assert.Equal([0.25f, -1f], clips[1].Samples.ToArray());
        Assert.Equal(44100, clips[1].SampleRate);
    }

    [Fact]
    public void Every_shipped_sheet_loads_and_shows_something()
    {
        var shipped = new ResourceLibrary(HostOptions.RealAssets, _log);

        Assert.All(Directory.GetFiles(HostOptions.RealAssets, "*.png", SearchOption.AllDirectories), file =>
        {
            var sprite = shipped.LoadSprite(Path.ChangeExtension(file, null));
            // A sprite that failed to load makes this null, which fails the check just as a wholly
            // blank picture does.
            Assert.True(sprite?.Texture.Pixels.ContainsAnyExcept(default(Color32)));
        });
    }

    private IReadOnlyList<Sprite> LoadSheet(byte[] png, string json, string name = "sheet")
    {
        File.WriteAllBytes(Path.Combine(_assets.Root, name + ".png"), png);
        File.WriteAllText(Path.Combine(_assets.Root, name + ".json"), json);
        return _library.LoadSheet(name);
    }

    /// <summary>
    /// Gives the pixels differing values in all four channels, so a swapped row, column or channel
    /// shows. The casts wrap: (2, 3) has red 317 - 256 = 61, green 518 - 512 = 6, blue 116 and
    /// alpha 135.
    /// </summary>
    private static Color32 Painted(int x, int y) =>
        new((byte)(x * 97 + y * 41), (byte)(x * y * 53 + 200), (byte)(255 - x * 80 + y * 7), (byte)(255 - x * y * 20));
}
