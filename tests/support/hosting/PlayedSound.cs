using Kestrune.Platform.Audio;

namespace Kestrune.TestSupport.Hosting;

/// <summary>One sound that would have been heard.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float Pitch);
