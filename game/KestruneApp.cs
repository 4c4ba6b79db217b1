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
/// <param name="opening">What was done with the data folder before the window was made; by default it is done here.</param>
public sealed class KestruneApp(Services services, FolderOpening? opening = null) : IApp, IDisposable
{
    private readonly FolderOpening _opening =
        opening ?? FolderOpening.Open(services.Storage, services.Log, rehearses: false);

    private GameController? _game;

    public Services Services => services;

    /// <summary>
    /// This copy's hold on the data folder, taken as the game starts, in the process that plays it. While another
    /// copy holds it, this one starts no match and touches no save.
    /// </summary>
    public FolderClaim Claim => _opening.Claim;

    public HandOver HandOver { get; } = new();
    public GamePreferences Preferences { get; } = new(services.Preferences, services.Resources);
    public UiPreferences UiPreferences { get; } = new(services.Preferences);
    public UiSkin Skin { get; } =
        new(path => services.Resources.LoadSprite(path, expected: ArtCatalog.SheetsAvailable(services.Resources)));
    public SplashOverlay? Splash { get; } = SplashOverlay.Boot(services);
    public SaveGame Saves { get; } = new(services.Storage);

    public LoadRehearsal? Rehearsal => _opening.Rehearsal;

    /// <summary>The controller of the present scene. Every reload makes a new one.</summary>
    public GameController Game => _game ?? throw new InvalidOperationException("No scene has started yet.");

    public void StartScene()
    {
        // The save belongs to the copy that holds the folder, whatever build that copy is; the first scene's was
        // looked at as the game opened the folder.
        string said = _opening.TakeSaid() ?? (Claim.HeldElsewhere ? TitleFlow.RunningElsewhere : Saves.DiscardStale());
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

    public bool LosesPlay => _game?.LosesPlay == true;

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
