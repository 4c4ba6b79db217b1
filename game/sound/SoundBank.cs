using Kestrune.Platform;
using Kestrune.Platform.Audio;
using Kestrune.Platform.Resources;

namespace Kestrune.Game.Sound;

/// <summary>A clip for every effect: one of its recordings when it has any, or else one made in code.</summary>
public sealed class SoundBank(ResourceLibrary resources)
{
    public const string ResourceRoot = "Audio";

    private const int Seed = 238;

    private readonly SeededRandom _random = new(Seed);

    private readonly Shelf[] _shelves =
        [.. Enum.GetValues<SoundId>().Select(id => new Shelf(resources.LoadClips($"{ResourceRoot}/{id}")))];

    public static SoundGroup GroupOf(SoundId id) => id switch
    {
        SoundId.Dusk or SoundId.Dawn or SoundId.Win or SoundId.Lose or SoundId.Muster => SoundGroup.Horns,
        SoundId.Step or SoundId.Splash or SoundId.Farm => SoundGroup.Ambience,
        SoundId.Tap or SoundId.Order or SoundId.Coin or SoundId.Error or SoundId.Toggle or SoundId.Open
            or SoundId.Close => SoundGroup.UI,
        _ => SoundGroup.Effects,
    };

    public static float GroupVolume(SoundGroup group) => group switch
    {
        SoundGroup.UI => 0.8f,
        SoundGroup.Ambience => 0.7f,
        _ => 1,
    };

    /// <summary>A cue tells the player something, so it always sounds the same.</summary>
    public static bool IsCue(SoundId id) => id == SoundId.Recruit || GroupOf(id) is SoundGroup.Horns or SoundGroup.UI;

    /// <summary>Of several recordings, never the same one twice in a row.</summary>
    public AudioClip Pick(SoundId id)
    {
        var shelf = _shelves[(int)id];
        int count = shelf.Recordings.Count;
        if (count == 0) return Synth(id);
        if (count == 1) return shelf.Recordings[0];

        int index = _random.Next(count);
        shelf.Last = index == shelf.Last ? (index + 1) % count : index;
        return shelf.Recordings[shelf.Last];
    }

    /// <summary>The effect's first recording with a word in its name, or else any clip of the effect.</summary>
    public AudioClip Named(SoundId id, string word) =>
        _shelves[(int)id].Recordings.FirstOrDefault(clip => clip.Name.Contains(word)) ?? Pick(id);

    public float Range(float min, float max) => min + (max - min) * _random.NextFloat();

    private AudioClip Synth(SoundId id) => _shelves[(int)id].Made ??= SoundSynth.Make(SoundSynth.Fallback(id));

    private sealed record Shelf(IReadOnlyList<AudioClip> Recordings)
    {
        public AudioClip? Made { get; set; }
        public int Last { get; set; } = -1;
    }
}
