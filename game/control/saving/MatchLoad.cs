namespace Kestrune.Game.Control.Saving;

/// <summary>
/// A save being played again behind the title on a thread of its own, so that the window goes on drawing while a long
/// match loads. It goes on from the title's rehearsal when that plays the very bytes loaded, and otherwise begins at the
/// seed. The finished match goes to a new scene, which starts as a load always started.
/// </summary>
internal sealed class MatchLoad
{
    private readonly KestruneApp _app;
    private readonly ReplayThread _replay;
    private readonly ScreenState? _screen;
    private bool _handedOver;

    /// <param name="bytes">What the save was read from, or null when no rehearsal may stand in for the load.</param>
    public MatchLoad(KestruneApp app, SaveGame.Data save, byte[]? bytes, ScreenState? screen)
    {
        (_app, _screen) = (app, screen);
        _replay = (bytes is null ? null : app.Rehearsal?.TakeOver(save, bytes))
            ?? new ReplayThread(() => (save, bytes ?? []), int.MaxValue, app.Services.Log);
    }

    public float Progress => _replay.Progress;

    /// <summary>Looks in once a frame, and never waits: once the match is ready, hands it on.</summary>
    public void Advance()
    {
        if (_handedOver || !_replay.Finished) return;
        _handedOver = true;
        _app.HandOver.Loaded(_replay.Finish(), _screen);
        _app.Services.ReloadScene();
    }

    /// <summary>For a game that ends while it loads: the thread stops within a few ticks, and nothing is handed on.</summary>
    public void Abandon() => _replay.Stop();
}
