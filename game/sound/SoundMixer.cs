using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Audio;

namespace Kestrune.Game.Sound;

/// <summary>Plays the effects it is asked for: how often, how loud, at what pitch and on which source.</summary>
internal sealed class SoundMixer
{
    private const string PrefKey = "sound";
    private const int PoolSize = 12;
    private const float Inaudible = 0.01f;
    private const float LowestPitch = 0.94f;
    private const float HighestPitch = 1.06f;
    private const float SoftestShare = 0.88f;

    /// <summary>What is left of a sound at twice the distance of the view's edge.</summary>
    private const float OffScreenShare = 0.25f;

    private readonly Services _services;
    private readonly SoundThrottle _throttle;
    private readonly SoundBank _bank;
    private readonly AudioSource[] _pool = new AudioSource[PoolSize];
    private readonly int[] _played = new int[Enum.GetValues<SoundId>().Length];
    private int _next;

    public SoundMixer(Services services)
    {
        (_services, _throttle, _bank) = (services, new SoundThrottle(services.Time), new SoundBank(services.Resources));
        for (int i = 0; i < PoolSize; i++)
        {
            _pool[i] = services.Audio.CreateSource();
            _pool[i].Muted = services.Device.IsBatchMode;
        }
    }

    public bool Enabled
    {
        get => _services.Preferences.GetInt(PrefKey, fallback: 1) == 1;
        set => _services.Preferences.SetInt(PrefKey, value ? 1 : 0);
    }

    public SoundId? LastPlayed { get; private set; }

    public int PlayedCount(SoundId id) => _played[(int)id];

    /// <summary>Full volume within the view, fading to nothing at three times the distance of its edge.</summary>
    public static float Attenuation(Vector2 point, Vector2 camera, float halfExtent)
    {
        float extents = halfExtent > 0 ? Vector2.Distance(point, camera) / halfExtent : 0;
        return extents switch
        {
            <= 1 => 1,
            <= 2 => float.Lerp(1, OffScreenShare, extents - 1),
            < 3 => float.Lerp(OffScreenShare, 0, extents - 2),
            _ => 0,
        };
    }

    /// <param name="at">Where on the map it happens, in cells. Null for what is heard alike everywhere.</param>
    /// <param name="named">A word in the name of the recording to prefer.</param>
    public void Play(SoundId id, float volume, Vector2? at = null, string? named = null)
    {
        if (!Enabled || !_throttle.Allows(id)) return;
        volume *= SoundBank.GroupVolume(SoundBank.GroupOf(id));
        if (at is { } point)
        {
            volume *= FalloffAt(point);
            if (volume <= Inaudible) return;
        }

        _throttle.Count(id);
        _played[(int)id]++;
        LastPlayed = id;
        Sound(named is null ? _bank.Pick(id) : _bank.Named(id, named), volume, varied: !SoundBank.IsCue(id));
    }

    private float FalloffAt(Vector2 point)
    {
        var (camera, screen) = (_services.Scene.Camera, _services.Screen.Size);
        return Attenuation(point, camera.Position, camera.HalfHeight * MathF.Max(1, screen.X / screen.Y));
    }

    private void Sound(AudioClip clip, float volume, bool varied)
    {
        var source = TakeSource();
        source.Pitch = varied ? _bank.Range(LowestPitch, HighestPitch) : 1;
        source.PlayOneShot(clip, varied ? volume * _bank.Range(SoftestShare, 1) : volume);
    }

    /// <summary>The next idle source in turn. When all are busy the turn comes full circle and one is shared.</summary>
    private AudioSource TakeSource()
    {
        for (int tried = 0; tried < PoolSize && _pool[_next].IsPlaying; tried++) _next = (_next + 1) % PoolSize;
        var source = _pool[_next];
        _next = (_next + 1) % PoolSize;
        return source;
    }
}
