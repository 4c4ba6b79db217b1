/*
 * Checks how long an audio source counts as playing and which sounds the windowless host hears
 * from it, with time moved by StepBy.
 */
using Kestrune.Platform.Audio;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip OneSecond = new("Horn", new float[AudioClip.StandardRate]);

    [Fact]
    public void A_source_plays_until_its_longest_one_shot_ends()
    {
        using var host = new WindowlessHost();
        var source = host.Services.Audio.CreateSource();

        // Each shot keeps the pitch set when it began: one second at 0.5 lasts 2 seconds, at 2
        // only half a second. The source therefore still plays at 1.9 and is silent at 2.1.
        source.Pitch = 0.5f;
        source.PlayOneShot(OneSecond, 0.7f);
        source.Pitch = 2f;
        source.PlayOneShot(OneSecond, 0.3f);

        Assert.Equal([new(OneSecond, 0.7f, 0.5f), new(OneSecond, 0.3f, 2f)], host.Sounds);
        host.StepBy(1.9);
        Assert.True(source.IsPlaying);
        host.StepBy(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_muted_source_plays_unheard()
    {
        using var host = new WindowlessHost();
        var source = host.Services.Audio.CreateSource();
        source.Muted = true;

        source.PlayOneShot(OneSecond, 1f);

        Assert.True(source.IsPlaying);
        Assert.Empty(host.Sounds);
    }
}
