namespace Kestrune.Platform.Audio;

/// <summary>The host's sound output.</summary>
public interface ISpeakers
{
    /// <summary>Plays a clip once, over whatever is playing, at <paramref name="pitch"/> times its rate.</summary>
    void Play(AudioClip clip, float volume, float pitch);
}
