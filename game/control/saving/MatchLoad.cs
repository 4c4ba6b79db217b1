namespace Kestrune.Game.Control.Saving;

/// <summary>
/// A save being played again behind the title, a slice in each frame, so that a long match keeps the window drawing
/// while it loads. The finished match goes to a new scene, which starts as a load always started.
/// </summary>
internal sealed class MatchLoad(KestruneApp app, SaveGame.Data save, ScreenState? screen)
{
    /// <summary>What a slice may spend, leaving room for the frame that shows it.</summary>
    public const double SliceSeconds = 0.06;

    /// <summary>The most ticks in a slice, whatever the clock says.</summary>
    public const int MaxSliceTicks = 2000;

    private readonly MatchReplay _replay = new(save);
    private bool _started;
    private bool _handedOver;

    public float Progress => _replay.Progress;

    /// <summary>Plays one slice, by the real clock, which moves within a frame; once done, hands the match on.</summary>
    public void Advance(Func<double> clock)
    {
        // The frame that started the scene has spent its time on that: it only shows the empty bar.
        if (!_started || _handedOver)
        {
            _started = true;
            return;
        }

        _replay.Advance(MaxSliceTicks, clock, SliceSeconds);
        if (!_replay.Done) return;

        _handedOver = true;
        app.HandOver.Loaded(_replay.Finish(), screen);
        app.Services.ReloadScene();
    }
}
