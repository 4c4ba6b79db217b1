/*
 * Plays sounds through a mixer on a windowless host and judges the result by the sounds the host
 * recorded. The constructor runs again for each test and lets two seconds pass, so no test
 * inherits another's recent sounds.
 */
using System.Numerics;
using Kestrune.Game.Sound;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Sound;

public sealed class SoundMixerTests : IDisposable
{
    private readonly WindowlessHost _host = new();
    private readonly SoundMixer _mixer;

    public SoundMixerTests()
    {
        _mixer = new SoundMixer(_host.Services);
        _host.StepBy(2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Thirty_swords_ring_once_and_then_not_for_a_moment()
    {
        PlayThirty(SoundId.Sword);
        _host.StepBy(0.05);
        PlayThirty(SoundId.Sword);
        Assert.Single(_host.Sounds);

        // The second burst came 0.05 s after the first and stayed silent; this one comes at about
        // 0.07 s and sounds once, so the interval ends between the two.
        _host.StepBy(0.02);
        PlayThirty(SoundId.Sword);
        Assert.Equal(2, _host.Sounds.Count);
    }

    [Fact]
    public void An_effect_without_an_interval_plays_three_times_a_frame_however_busy_the_sources()
    {
        for (int frame = 0; frame < 10; frame++)
        {
            PlayThirty(SoundId.Win);
            _host.Step();
        }

        Assert.Equal(30, _host.Sounds.Count);
    }

    [Fact]
    public void Cues_are_exact_and_other_effects_vary_a_little()
    {
        _mixer.Play(SoundId.Step, 1);
        _mixer.Play(SoundId.Order, 0.5f);

        // The upper bound lies just under 0.7, so an unvaried volume fails.
        Assert.InRange(_host.Sounds[0].Volume, 0.7f * 0.88f, 0.6999f);
        Assert.InRange(MathF.Abs(_host.Sounds[0].Pitch - 1), 0.0001f, 0.06f);
        Assert.Equal((0.4f, 1f), (_host.Sounds[1].Volume, _host.Sounds[1].Pitch));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.625f)]
    [InlineData(2.5f, 0.125f)]
    [InlineData(2.98f, 0f)]
    [InlineData(4f, 0f)]
    public void A_sound_fades_with_its_distance_from_the_view(float extents, float volume)
    {
        var camera = _host.Services.Scene.Camera;
        (camera.Position, camera.HalfHeight) = (new Vector2(20, 10), 9);

        _mixer.Play(SoundId.Recruit, 1, new Vector2(20, 10 + 16 * extents));
        // Summing makes a sound skipped and a sound played at zero volume count alike, since an
        // empty list sums to 0.
        Assert.Equal(volume, _host.Sounds.Sum(sound => sound.Volume), tolerance: 0.001f);
    }

    private void PlayThirty(SoundId id)
    {
        for (int i = 0; i < 30; i++) _mixer.Play(id, 1);
    }
}
