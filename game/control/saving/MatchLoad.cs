namespace Kestrune.Game.Control.Saving;

/// <summary>
/// A save being played again behind the title, a slice in each frame, so that a long match keeps the window drawing
/// while it loads. The finished match goes to a new scene, which starts as a load always started.
/// </summary>
internal sealed class MatchLoad(KestruneApp app, SaveGame.Data save, ScreenState? screen)
{
    /// <summary>What a slice may spend, leaving room for the frame that shows it.</summary>
    public const double SliceSeconds = 0.06;

    /// <summary>
    /// However the clock moves, the bar fills in at least this many steps. A bound of a fixed number of ticks held back
    /// the first days of a match, which play thousands in a slice's time, and so only added frames to wait for.
    /// </summary>
    public const int LeastSlices = 10;

    private readonly int _sliceTicks = Math.Max(1, save.Tick / LeastSlices);
    private MatchReplay? _replay;
    private bool _begun;
    private bool _handedOver;

    public float Progress => _replay?.Progress ?? 0;

    /// <summary>Plays one slice, by the real clock, which moves within a frame; once done, hands the match on.</summary>
    public void Advance(Func<double> clock)
    {
        // The frame that began the load has spent its time on reading the save, or on a new scene: it only shows the
        // empty bar. The next one makes the map from the seed, and plays what is left of its slice.
        if (!_begun || _handedOver)
        {
            _begun = true;
            return;
        }

        double start = clock();
        _replay ??= new MatchReplay(save);
        _replay.Advance(_sliceTicks, clock, SliceSeconds - (clock() - start));
        if (!_replay.Done) return;

        _handedOver = true;
        app.HandOver.Loaded(_replay.Finish(), screen);
        app.Services.ReloadScene();
    }
}
