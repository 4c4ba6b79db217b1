using Kestrune.Platform;
using Kestrune.Platform.Audio;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;
using Kestrune.Platform.Input;
using Kestrune.Platform.Installing;
using Kestrune.Platform.Raster;

namespace Kestrune.TestSupport.Hosting;

/// <summary>
/// Runs the real frame loop, scene and interface with no window. Time moves only when the test steps it, and
/// <see cref="Gestures"/> plays the player's hands.
/// </summary>
public sealed class WindowlessHost : IHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly TemporaryFolder _scratch = new();
    private readonly FrameLoop _loop;
    private Rasterizer? _rasterizer;

    public WindowlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Device = new FakeDevice(options);
        Build = options.Build;
        Speakers = new RecordingSpeakers(Sounds);
        AssetFolder = options.AssetFolder ?? Path.Combine(_scratch.Root, "assets");
        DataFolder = options.DataFolder ?? Path.Combine(_scratch.Root, "data");
        Screen.Resize(options.Width, options.Height, options.Dpi, options.SafeArea);
        _loop = new FrameLoop(this);
    }

    public FakeDevice Device { get; }
    public Screen Screen { get; } = new();
    public ISpeakers Speakers { get; }
    public RecordingLog Log { get; } = new();
    public BuildInfo Build { get; }
    public FakeInstaller Installer { get; } = new();
    public string AssetFolder { get; }
    public string DataFolder { get; }
    public double Seconds { get; private set; }

    public Services Services => _loop.Services;

    /// <summary>Raw events, seen by the next frames.</summary>
    public InputQueue Input => _loop.Input;

    /// <summary>What the last frame drew.</summary>
    public Picture Picture => _loop.Picture;

    public List<PlayedSound> Sounds { get; } = [];
    public bool QuitRequested => _loop.QuitRequested;

    IDevice IHost.Device => Device;
    ILog IHost.Log => Log;
    IInstaller IHost.Installer => Installer;

    /// <summary>Makes the app and starts its first scene. No frame runs yet.</summary>
    public TApp Launch<TApp>(Func<Services, TApp> create) where TApp : IApp
    {
        var app = create(Services);
        _loop.Launch(app);
        return app;
    }

    /// <summary>Launches an app that does nothing but <paramref name="update"/>.</summary>
    public void EachFrame(Action update) => _loop.Launch(new ScriptedApp { OnUpdate = update });

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepBy(FrameSeconds);
    }

    /// <summary>Runs one frame of any length. In the background only the time passes.</summary>
    public void StepBy(double seconds)
    {
        Seconds += seconds;
        _loop.RunFrame();
    }

    /// <summary>Runs ordinary frames for about this long.</summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames, with the clock standing, until work in the background has had this outcome.</summary>
    public void StepUntil(Func<bool> outcome)
    {
        bool Reached()
        {
            StepBy(0);
            return outcome();
        }

        // The limit only turns a hang into a failure.
        if (!SpinWait.SpinUntil(Reached, TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"It never happened. The log: {string.Join(" | ", Log.Infos)}");
    }

    public void Resize(int width, int height) => Screen.Resize(width, height, Screen.Dpi);

    /// <summary>As minimising the window does.</summary>
    public void EnterBackground() => _loop.EnterBackground();

    /// <summary>As closing the window does. False when the app kept it open.</summary>
    public bool Close() => _loop.Close();

    public void EnterForeground() => _loop.EnterForeground();

    /// <summary>The pixels of the last frame.</summary>
    public Texture Screenshot()
    {
        _rasterizer ??= new Rasterizer();
        _rasterizer.Draw(Picture, Screen.Width, Screen.Height);
        var pixels = new List<Color32>(Screen.Width * Screen.Height);
        for (var y = 0; y < Screen.Height; y++) pixels.AddRange(_rasterizer.Row(y));
        return new Texture(Screen.Width, Screen.Height, [.. pixels]);
    }

    public void Dispose() => _scratch.Dispose();
}
