using Kestrune.Platform;
using Kestrune.Platform.Audio;

namespace Kestrune.Game.Sound;

/// <summary>Makes effects from sines, noise and envelopes, so that the game needs no recordings.</summary>
public static class SoundSynth
{
    public const int Rate = AudioClip.StandardRate;
    public const float Peak = 0.8f;

    /// <summary>A clip that stopped short of zero would click.</summary>
    private const int FadeOutSamples = 110;

    private const float GateEdgeSeconds = 0.012f;

    /// <summary>A sample, from the time in seconds and a fresh value of noise between -1 and 1.</summary>
    private delegate float Wave(float t, float noise);

    /// <summary>The effect whose recipe another borrows, or the effect itself when it has its own.</summary>
    public static SoundId Fallback(SoundId id) => id switch
    {
        SoundId.Arrow => SoundId.Bolt,
        SoundId.Step or SoundId.Coin or SoundId.Open or SoundId.Close => SoundId.Tap,
        SoundId.Splash => SoundId.Thud,
        SoundId.Farm => SoundId.Pick,
        SoundId.Hooves or SoundId.Gate => SoundId.Bash,
        SoundId.Muster => SoundId.Dusk,
        SoundId.Error or SoundId.Toggle => SoundId.Order,
        _ => id,
    };

    public static AudioClip Make(SoundId id) => new(id.ToString(), Samples(id));

    public static float[] Samples(SoundId id)
    {
        id = Fallback(id);
        var (seconds, wave) = Recipe(id);
        return Render(seconds, id, wave);
    }

    private static (float Seconds, Wave Wave) Recipe(SoundId id) => id switch
    {
        SoundId.Chop => (0.14f, (t, noise) => 0.9f * noise * Decay(t, 40) + 0.8f * Sine(t, 170) * Decay(t, 22)),
        SoundId.Pick => (0.11f, (t, noise) =>
            (Sine(t, 1250) + 0.6f * Sine(t, 1890)) * Decay(t, 45) + 0.7f * noise * Decay(t, 120)),
        SoundId.Hammer => (0.09f, (t, noise) => Sine(t, 260) * Decay(t, 40) + 0.5f * noise * Decay(t, 150)),
        SoundId.Sword => (0.2f, (t, noise) =>
            (Sine(t, 2200) + 0.5f * Sine(t, 3310) + 0.25f * Sine(t, 4700)) * Decay(t, 24)
            + 0.6f * noise * Decay(t, 200)),
        SoundId.Bash => (0.13f, (t, noise) => Sine(t, 95) * Decay(t, 25) + 0.4f * noise * Decay(t, 60)),
        SoundId.Bolt => (0.22f, (t, noise) => (0.4f + 0.6f * (1 - t / 0.22f)) * float.SinPi(t / 0.22f) * noise),
        SoundId.Thud => (0.5f, (t, noise) => Sine(t, 70 - 40 * t) * Decay(t, 7) + 0.5f * noise * Decay(t, 9)),
        SoundId.Recruit => (0.32f, (t, _) => Sine(t, 440) * Hold(t, 0, 0.15f) + Sine(t, 660) * Hold(t, 0.15f, 0.32f)),
        SoundId.Dusk => (0.9f, (t, _) =>
            MathF.Min(1, 4 * (0.9f - t)) * MathF.Min(1, t / 0.12f) * Horn(t, 110 * (1 + 0.004f * Sine(t, 5)))),
        SoundId.Dawn => (0.8f, (t, _) =>
            Sine(t, 880) * Decay(t, 4) + 0.5f * Sine(t, 1760) * Decay(t, 7) + 0.25f * Sine(t, 2640) * Decay(t, 10)),
        SoundId.Win => (0.9f, (t, _) =>
            Bright(t, 523) * Hold(t, 0, 0.25f) + Bright(t, 659) * Hold(t, 0.25f, 0.5f)
            + Bright(t, 784) * Hold(t, 0.5f, 0.9f)),
        SoundId.Lose => (0.9f, (t, _) => Sour(t, 330) * Hold(t, 0, 0.4f) + Sour(t, 220) * Hold(t, 0.4f, 0.9f)),
        SoundId.Tap => (0.04f, (t, _) => Sine(t, 1000) * Decay(t, 90)),
        SoundId.Order => (0.09f, (t, _) => Sine(t, 600) * Hold(t, 0, 0.045f) + Sine(t, 900) * Hold(t, 0.045f, 0.09f)),
        _ => (0.05f, (_, _) => 0),
    };

    private static float[] Render(float seconds, SoundId id, Wave wave)
    {
        // Several lengths fall on half a sample, and double precision would round some of them the other way.
        var samples = new float[(int)MathF.Round(seconds * Rate)];
        var random = new SeededRandom((int)id * 7919 + 17);
        for (int i = 0; i < samples.Length; i++) samples[i] = wave((float)i / Rate, Noise(random));

        float loudest = samples.Max(MathF.Abs);
        float gain = loudest > 0 ? Peak / loudest : 1;
        for (int i = 0; i < samples.Length; i++) samples[^(i + 1)] *= gain * MathF.Min(1, (float)i / FadeOutSamples);
        return samples;
    }

    private static float Noise(SeededRandom random) => 2 * random.NextFloat() - 1;

    private static float Sine(float t, float hertz) => MathF.Sin(MathF.Tau * hertz * t);

    private static float Horn(float t, float hertz) =>
        Sine(t, hertz) + 0.5f * Sine(t, 2 * hertz) + 0.3f * Sine(t, 3 * hertz) + 0.15f * Sine(t, 4 * hertz);

    private static float Bright(float t, float hertz) => Sine(t, hertz) + 0.3f * Sine(t, 2 * hertz);

    /// <summary>Two notes a little out of tune, which beat against each other.</summary>
    private static float Sour(float t, float hertz) => Sine(t, hertz) + Sine(t, 1.01f * hertz);

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    /// <summary>One between two times and zero outside them, with short soft edges.</summary>
    private static float Hold(float t, float start, float end) =>
        Math.Clamp(MathF.Min(t - start, end - t) / GateEdgeSeconds, 0, 1);
}
