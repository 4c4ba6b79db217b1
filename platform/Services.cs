using Kestrune.Platform.Audio;
using Kestrune.Platform.Hosting;
using Kestrune.Platform.Input;
using Kestrune.Platform.Installing;
using Kestrune.Platform.Resources;
using Kestrune.Platform.Scenes;
using Kestrune.Platform.Storage;
using Kestrune.Platform.Ui;

namespace Kestrune.Platform;

/// <summary>Everything the game can ask of the platform. Only <see cref="Scene"/> changes at a reload.</summary>
public sealed class Services
{
    private readonly IHost _host;

    internal Services(IHost host, InputState input)
    {
        _host = host;
        Device = host.Device;
        Screen = host.Screen;
        Log = host.Log;
        Build = host.Build;
        Installer = host.Installer;
        Input = input;
        Resources = new ResourceLibrary(host.AssetFolder, Log);
        Audio = new AudioService(host.Speakers, Time);
        Storage = new DataFolder(host.DataFolder);
        Preferences = new Preferences(Storage, Log);
        Ui = new UiSystem { ScreenSize = Screen.Size };
        Scene = new Scene(Screen);
    }

    public IDevice Device { get; }
    public Screen Screen { get; }
    public ILog Log { get; }
    public BuildInfo Build { get; }
    public IInstaller Installer { get; }
    public FrameTime Time { get; } = new();

    /// <summary>Real seconds since launch as they are at this moment: unlike <see cref="Time"/>, they move within a frame.</summary>
    public double Clock => _host.Seconds;

    public InputState Input { get; }
    public ResourceLibrary Resources { get; }
    public AudioService Audio { get; }
    public DataFolder Storage { get; }
    public Preferences Preferences { get; }
    public UiSystem Ui { get; }
    public Scene Scene { get; private set; }

    internal bool ReloadRequested { get; private set; }
    internal bool QuitRequested { get; private set; }

    /// <summary>After this frame, drops the scene with its canvases and routines and starts a new one.</summary>
    public void ReloadScene() => ReloadRequested = true;

    /// <summary>Lets this frame finish, then closes the app.</summary>
    public void Quit() => QuitRequested = true;

    internal void ReplaceScene()
    {
        ReloadRequested = false;
        Scene.Routines.StopAll();
        Ui.UnloadScene();
        Scene = new Scene(Screen);
    }
}
