namespace Kestrune.Platform.Audio;

/// <summary>Plays one-shot sounds, which may overlap. Each keeps the settings it started with.</summary>
public sealed class AudioSource(ISpeakers speakers, FrameTime time)
{
    private float _quietAt;

    /// <summary>The playback rate: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Muted { get; set; }

    /// <summary>Told by the clock, so the answer is the same with or without a sound card.</summary>
    public bool IsPlaying => time.RealNow < _quietAt;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        _quietAt = Math.Max(_quietAt, time.RealNow + clip.Seconds / Pitch);
        if (!Muted) speakers.Play(clip, volume, Pitch);
    }
}
