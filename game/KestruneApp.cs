using Kestrune.Game.Control;
using Kestrune.Game.Control.Saving;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Splash;
using Kestrune.Game.View.Art;
using Kestrune.Platform;
using Kestrune.Platform.Storage;

namespace Kestrune.Game;

/// <summary>The game as a host runs it. It holds whatever must outlive a scene reload.</summary>
public sealed class KestruneApp(Services services) : IApp, IDisposable
{
    private GameController? _game;

    public Services Services => services;

    /// <summary>
    /// This copy's hold on the data folder, taken as the game starts, in the process that plays it. While another
    /// copy holds it, this one starts no match and touches no save.
    /// </summary>
    public FolderClaim Claim { get; } = FolderClaim.Take(services.Storage, services.Log);

    public HandOver HandOver { get; } = new();
    public GamePreferences Preferences { get; } = new(services.Preferences, services.Resources);
    public UiPreferences UiPreferences { get; } = new(services.Preferences);
    public UiSkin Skin { get; } =
        new(path => services.Resources.LoadSprite(path, expected: ArtCatalog.SheetsAvailable(services.Resources)));
    public SplashOverlay? Splash { get; } = SplashOverlay.Boot(services);
    public SaveGame Saves { get; } = new(services.Storage);

    /// <summary>Whether the host can spare a thread to play the save ahead of a load.</summary>
    public bool RehearsesLoads { get; init; }

    public LoadRehearsal? Rehearsal { get; private set; }

    /// <summary>The controller of the present scene. Every reload makes a new one.</summary>
    public GameController Game => _game ?? throw new InvalidOperationException("No scene has started yet.");

    public void StartScene()
    {
        // The save belongs to the copy that holds the folder, whatever build that copy is.
        string said = Claim.HeldElsewhere ? TitleFlow.RunningElsewhere : Saves.DiscardStale();

        // Before the scene is made, which takes a while, and so while the splash shows; but not before an old save is
        // discarded, since a reading of the file could keep it from going.
        if (RehearsesLoads && HandOver.LeadsToTitle && !Claim.HeldElsewhere)
            Rehearsal ??= LoadRehearsal.Start(services.Storage, services.Log);
        _game = new GameController(this, said);
    }

    public void Update()
    {
        if (Splash is { Showing: true }) Splash.Update();
        if (!Game.TitleOpen || Game.LoadProgress is not null) Rehearsal?.Stop();
        Game.Update();
    }

    public void LateUpdate() => Game.LateUpdate();

    public void EnterBackground() => Game.EnterBackground();

    public bool MayClose()
    {
        if (!Game.MayClose()) return false;
        StopReplays();
        return true;
    }

    public void EnterForeground() => Game.EnterForeground();

    /// <summary>The end of the process lets go of the folder too; this is for a copy that runs after in the same one.</summary>
    public void Dispose()
    {
        StopReplays();
        Claim.Dispose();
    }

    /// <summary>The game ends: no thread goes on playing a save that nothing will show.</summary>
    private void StopReplays()
    {
        Rehearsal?.Stop();
        _game?.AbandonLoad();
    }
}
