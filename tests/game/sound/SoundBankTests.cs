/*
 * Checks the two sources of sound effects: clips computed by SoundSynth and recordings that
 * SoundBank finds in the asset folder. The synth tests examine raw samples for length, loudness
 * and pitch. The bank tests write small WAV files through Record before they create the bank, then
 * look at the names of the clips it picks. Where no usable recording exists, the bank falls back
 * on a made clip.
 */
using Kestrune.Game.Sound;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Sound;

public sealed class SoundBankTests : IDisposable
{
    private readonly WindowlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The counts are exact, so a change of arithmetic that shifts the rounding by one sample fails
    /// here.
    /// </summary>
    [Theory]
    [InlineData(SoundId.Chop, 3087)]
    [InlineData(SoundId.Pick, 2426)]
    [InlineData(SoundId.Hammer, 1985)]
    [InlineData(SoundId.Bash, 2866)]
    [InlineData(SoundId.Order, 1985)]
    [InlineData(SoundId.Dusk, 19845)]
    public void A_made_clip_is_as_long_as_its_recipe_in_single_precision(SoundId id, int samples) =>
        Assert.Equal(samples, SoundSynth.Samples(id).Length);

    [Fact]
    public void Every_effect_can_be_made_equally_loud_and_ends_without_a_click()
    {
        Assert.All(Enum.GetValues<SoundId>(), id =>
        {
            float[] samples = SoundSynth.Samples(id);
            Assert.Equal(SoundSynth.Peak, samples.Max(MathF.Abs), tolerance: 0.001f);
            Assert.Equal(0, samples[^1]);
            // Made a second time the samples are identical, so a recipe may not depend on unseeded
            // chance.
            Assert.Equal(samples, SoundSynth.Samples(id));
        });
    }

    [Theory]
    [InlineData(SoundId.Tap, 0f, 0.04f, 1000)]
    [InlineData(SoundId.Recruit, 0.02f, 0.14f, 440)]
    [InlineData(SoundId.Recruit, 0.16f, 0.3f, 660)]
    [InlineData(SoundId.Win, 0.52f, 0.88f, 784)]
    public void A_note_has_its_pitch(SoundId id, float from, float to, float hertz)
    {
        float[] note = SoundSynth.Samples(id)[(int)(from * SoundSynth.Rate)..(int)(to * SoundSynth.Rate)];
        // Counts the rises through zero, one for each wave. Recruit from 0.02 to 0.14 s at 440 Hz
        // should hold 52.8 waves, so 52 or 53 pass.
        int waves = note.Zip(note.Skip(1)).Count(pair => pair is { First: <= 0, Second: > 0 });
        Assert.Equal(hertz * (to - from), waves, tolerance: 1);
    }

    [Fact]
    public void Without_recordings_an_effect_borrows_a_clip_that_is_made_once()
    {
        var bank = new SoundBank(_host.Services.Resources);
        Assert.Equal(("Tap", "Dusk"), (bank.Pick(SoundId.Step).Name, bank.Pick(SoundId.Muster).Name));
        // The same object comes back, so the clip is kept and not computed again at each pick.
        Assert.Same(bank.Pick(SoundId.Step), bank.Pick(SoundId.Step));
    }

    [Fact]
    public void Recordings_take_turns_without_a_repeat()
    {
        foreach (string name in (string[])["a", "b", "c"]) Record($"Chop/{name}", WavBytes.Of(1, 100));
        var bank = new SoundBank(_host.Services.Resources);

        var picks = Enumerable.Range(0, 50).Select(_ => bank.Pick(SoundId.Chop).Name).ToList();
        Assert.Equal(["a", "b", "c"], picks.Distinct().Order());
        // Pairs every pick with the one after it; over 50 picks a purely random choice among three
        // would almost surely repeat.
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void A_recording_is_found_by_a_word_and_a_damaged_one_is_passed_over()
    {
        Record("Gate/gate_open", WavBytes.Of(1, 100));
        Record("Gate/creak", WavBytes.Of(1, 100));
        // Cut to 20 bytes, the file ends inside its WAV header and can't be read.
        Record("Thud/torn", WavBytes.Of(1, 100)[..20]);
        var bank = new SoundBank(_host.Services.Resources);

        // Asked five times, so a bank that ignored the word and took turns would return the creak
        // as well.
        Assert.All(new int[5], _ => Assert.Equal("gate_open", bank.Named(SoundId.Gate, "open").Name));
        // The damaged file is the effect's sole recording, so even its own name leads to the made
        // clip called Thud.
        Assert.Equal("Thud", bank.Named(SoundId.Thud, "torn").Name);
    }

    /// <summary>
    /// The path is the effect's name, a slash and the recording's name. The effect's folder is
    /// created when needed, and creating one that exists does nothing.
    /// </summary>
    private void Record(string path, byte[] wav)
    {
        var file = new FileInfo(Path.Combine(_host.AssetFolder, SoundBank.ResourceRoot, path + ".wav"));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, wav);
    }
}
