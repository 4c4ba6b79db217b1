/*
 * Holds back an effect that repeats too soon, by a least interval in unscaled seconds and by a cap
 * within one frame. The mixer asks Allows first and calls Count only for a sound it goes on to
 * play, so one that is too faint uses up nothing.
 */
using Kestrune.Platform;

namespace Kestrune.Game.Sound;

/// <summary>Keeps each effect from repeating too soon, so that thirty swords ring no louder than one.</summary>
internal sealed class SoundThrottle(FrameTime time)
{
    /// <summary>
    /// This matters for effects with no least interval, such as Recruit or Win, which the time test
    /// lets through.
    /// </summary>
    private const int MaxSamePerFrame = 3;

    private readonly LastPlay[] _last = new LastPlay[Enum.GetValues<SoundId>().Length];

    public bool Allows(SoundId id) =>
        PlaysThisFrame(id) < MaxSamePerFrame && time.UnscaledNow - _last[(int)id].At >= MinInterval(id);

    public void Count(SoundId id) =>
        _last[(int)id] = new LastPlay(time.UnscaledNow, time.FrameCount, PlaysThisFrame(id) + 1);

    /// <summary>The least time between two plays of an effect, in seconds.</summary>
    private static float MinInterval(SoundId id) => id switch
    {
        SoundId.Tap => 0.03f,
        SoundId.Toggle or SoundId.Open or SoundId.Close => 0.05f,
        SoundId.Sword or SoundId.Bash => 0.06f,
        SoundId.Bolt or SoundId.Arrow => 0.08f,
        SoundId.Hammer or SoundId.Order or SoundId.Coin => 0.1f,
        SoundId.Chop or SoundId.Pick => 0.12f,
        SoundId.Gate => 0.15f,
        SoundId.Step => 0.16f,
        SoundId.Thud or SoundId.Farm => 0.2f,
        SoundId.Splash => 0.4f,
        SoundId.Hooves or SoundId.Error => 0.5f,
        SoundId.Dusk or SoundId.Muster => 1.5f,
        _ => 0,
    };

    /// <summary>
    /// A record from an earlier frame counts as zero, so nothing has to be reset between frames.
    /// </summary>
    private int PlaysThisFrame(SoundId id) => _last[(int)id].Frame == time.FrameCount ? _last[(int)id].PlaysInFrame : 0;

    private readonly record struct LastPlay(float At, int Frame, int PlaysInFrame);
}
