/*
 * Wraps the given sample array without copying it, so later writes to that array show through.
 */
namespace Kestrune.Platform.Audio;

/// <summary>A mono sound: samples from -1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.StandardRate)
{
    public const int StandardRate = 22050;

    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public ReadOnlySpan<float> Samples => samples;
    /// <summary>
    /// At the standard rate, 11025 samples last 0.5 seconds.
    /// </summary>
    public float Seconds => (float)samples.Length / SampleRate;

    public override string ToString() => Name;
}
