using Kestrune.Platform.Audio;

namespace Kestrune.TestSupport.Hosting;

/// <summary>One sound that would have been heard.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float Pitch);

/// <summary>Speakers that write down what they are asked to play.</summary>
internal sealed class RecordingSpeakers(List<PlayedSound> played) : ISpeakers
{
    public void Play(AudioClip clip, float volume, float pitch) => played.Add(new PlayedSound(clip, volume, pitch));
}
