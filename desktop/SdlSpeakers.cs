/*
 * Plays clips through up to 64 SDL audio streams bound to one playback device. The constructor
 * opens the device, and a zero _device marks the silent case, which Play and Dispose check for.
 * Play takes a stream whose queue has run empty, sets it up afresh for the clip and queues the
 * samples, which SDL then mixes without further calls.
 */
using Kestrune.Platform;
using Kestrune.Platform.Audio;

namespace Kestrune.Desktop;

/// <summary>Plays each sound on a stream of its own and lets SDL mix them. Without a sound card it is silent.</summary>
internal sealed unsafe class SdlSpeakers : ISpeakers, IDisposable
{
    private const int MaxVoices = 64;

    private readonly SDL_AudioStream*[] _voices = new SDL_AudioStream*[MaxVoices];
    private readonly SDL_AudioDeviceID _device;

    public SdlSpeakers(ILog log)
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (_device == 0) log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        // With all 64 voices still busy, the new sound is dropped rather than cutting off an older
        // one.
        var voice = _device == 0 ? null : FindIdleVoice();
        if (voice is null) return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = clip.SampleRate };
        SDL_SetAudioStreamFormat(voice, &format, null);
        SDL_SetAudioStreamGain(voice, volume);
        // The ratio changes speed along with pitch: at 2, a clip sounds an octave higher and lasts
        // half as long.
        SDL_SetAudioStreamFrequencyRatio(voice, pitch);
        fixed (float* samples = clip.Samples)
            SDL_PutAudioStreamData(voice, (nint)samples, clip.Samples.Length * sizeof(float));

        // Otherwise the resampler holds back the end of the clip, waiting for more.
        SDL_FlushAudioStream(voice);
    }

    public void Dispose()
    {
        foreach (var voice in _voices) SDL_DestroyAudioStream(voice);
        if (_device != 0) SDL_CloseAudioDevice(_device);
    }

    private SDL_AudioStream* FindIdleVoice()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            // Slots fill from the front, so reaching a null one means that the voices before it
            // are all busy.
            if (_voices[i] is null) return _voices[i] = CreateVoice();
            if (SDL_GetAudioStreamQueued(_voices[i]) == 0) return _voices[i];
        }

        return null;
    }

    private SDL_AudioStream* CreateVoice()
    {
        var voice = SDL_CreateAudioStream(null, null);
        SDL_BindAudioStream(_device, voice);
        return voice;
    }
}
