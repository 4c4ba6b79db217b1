using Kestrune.Platform.Audio;

namespace Kestrune.TestSupport.Hosting;

/// <summary>Speakers that write down what they are asked to play.</summary>
internal sealed class RecordingSpeakers(List<PlayedSound> played) : ISpeakers
{
    public void Play(AudioClip clip, float volume, float pitch) => played.Add(new PlayedSound(clip, volume, pitch));
}
