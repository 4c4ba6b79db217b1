using Kestrune.Platform;

namespace Kestrune.Game.Updates;

/// <summary>Fetches and installs newer builds of the game.</summary>
public sealed class Updater(Services services, Func<UpdateMoment> momentSource, Func<bool> saveMatch)
{
    public Services Services => services;
    public Func<UpdateMoment> MomentSource => momentSource;
    public Func<bool> SaveMatch => saveMatch;

    public int CurrentVersionCode => int.MaxValue;

    public void Update() { }
    public void OnBackground() { }
    public void OnForeground() { }
}
