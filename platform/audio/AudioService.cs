namespace Kestrune.Platform.Audio;

/// <summary>Makes the sources that sounds are played on. All of them are heard alike; none has a position.</summary>
public sealed class AudioService(ISpeakers speakers, FrameTime time)
{
    public AudioSource CreateSource() => new(speakers, time);
}
