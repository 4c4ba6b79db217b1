using System.Diagnostics;
using System.Runtime.InteropServices;
using Kestrune.Desktop.Drawing;
using Kestrune.Desktop.Input;
using Kestrune.Desktop.Installing;
using Kestrune.Platform;
using Kestrune.Platform.Audio;
using Kestrune.Platform.Hosting;
using Kestrune.Platform.Installing;

namespace Kestrune.Desktop;

/// <summary>Runs an app in a native window, through SDL.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch _sinceLaunch = Stopwatch.StartNew();
    private readonly KestruneInstaller _installer;
    private readonly GameWindow _window;
    private readonly SdlSpeakers _speakers;
    private readonly ServerTimes? _serverTimes;
    private readonly Ending _ending;
    private readonly DisplayWatch? _display;
    private IRenderer _renderer;
    private bool _closing;

    /// <param name="name">The window's title, and the name of the data folder.</param>
    /// <param name="setAside">The later build that would not start at this launch, if any, which this one replaces.</param>
    /// <param name="displayFound">
    /// Given the data folder once it is known that there is a display, before the window is made, which takes a while.
    /// </param>
    /// <exception cref="SdlException">There is no display to draw on.</exception>
    /// <exception cref="WindowDestroyedException">Another program destroyed the window before it showed.</exception>
    public DesktopHost(string name, int setAside = 0, Action<string, ILog>? displayFound = null)
    {
        _installer = new KestruneInstaller(ThisBuild.Shelf, AskToClose) { SetAside = setAside };
        _ending = new Ending(Log, _installer.AwaitUnpacking);
        SDL_SetHint(SDL_HINT_APP_NAME, name);
        InputTranslator.SetHints();
        // Looking for a Wayland that is not there makes its library print a misleading complaint.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new SdlException("find a display");
        DataFolder = Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            name);
        displayFound?.Invoke(DataFolder, Log);

        _serverTimes = ServerTimes.Start();
        // Another program can destroy the window as soon as SDL has named it, long before it shows.
        _display = DisplayWatch.Start(_ending);
        _window = new GameWindow(name);
        _renderer = GraphicsCard.ChooseRenderer(_window);
        _display?.Follow(_window);
        if (_display is { WindowGone: true }) throw new WindowDestroyedException();
        _window.Show();
        _speakers = new SdlSpeakers(Log);
    }

    public IDevice Device { get; } = new DesktopDevice();
    public Screen Screen => _window.Screen;
    public ISpeakers Speakers => _speakers;
    public ILog Log { get; } = new ConsoleLog();
    public BuildInfo Build => ThisBuild.Info;
    public IInstaller Installer => _installer;
    public string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public string DataFolder { get; }
    public double Seconds => _sinceLaunch.Elapsed.TotalSeconds;

    /// <summary>Runs frames until the window is closed or the app quits, and gives the exit status.</summary>
    public int Run(Func<Services, IApp> createApp)
    {
        var loop = new FrameLoop(this);
        var input = new InputTranslator(_window, loop.Input, _serverTimes);
        var pacer = new FramePacer();
        var app = createApp(loop.Services);
        loop.Launch(app);
        ThisBuild.SayWindowIsUp();
        using var shutdown = CloseOn(PosixSignal.SIGTERM);
        using var interrupt = CloseOn(PosixSignal.SIGINT);
        _ending.Play(loop.Close, app);
        try
        {
            while (!loop.QuitRequested)
            {
                HandleEvents(loop, input);
                if (_display is { WindowGone: true }) return _ending.CloseUnseen(DisplayWatch.WindowDestroyed);
                if (_closing && Close() is { } status) return status;
                _window.Measure();
                loop.RunFrame();
                _renderer.Show(loop.Picture);
                pacer.AwaitNextFrame();
            }

            loop.EnterBackground();
            return _ending.Ended();
        }
        finally
        {
            // A display lost from here on ends the process with the status that the game ended with.
            _ending.Leave();
        }
    }

    public void Dispose()
    {
        _speakers.Dispose();
        _renderer.Dispose();
        _window.Dispose();
        _serverTimes?.Dispose();
        _installer.AwaitSession();
        SDL_Quit();
        _display?.Dispose();
    }

    /// <summary>
    /// Asks the app, and gives the status once it lets go. One that would rather stay, to tell the player why, is
    /// brought into view.
    /// </summary>
    private int? Close()
    {
        _closing = false;
        if (_ending.Close() is { } status) return status;
        _window.Restore();
        return null;
    }

    /// <summary>Left to the runtime, a signal would end the process before the app could save.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(
        signal,
        context =>
        {
            context.Cancel = true;
            AskToClose();
        });

    /// <summary>Safe from any thread, and wakes a minimised window.</summary>
    private static unsafe void AskToClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>
    /// Handles the events that are waiting, unless the window is gone. While the window is minimised it sleeps until
    /// more come.
    /// </summary>
    private unsafe void HandleEvents(FrameLoop loop, InputTranslator input)
    {
        SDL_Event next;
        while (!_closing && (loop.InBackground ? AwaitEvent(&next) : SDL_PollEvent(&next)))
        {
            // What SDL makes of a window that is gone, such as its minimising, is no news to the game, which now closes.
            if (_display is { WindowGone: true }) return;
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _closing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    if (_display?.WindowStands() != false) loop.EnterBackground();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                    or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    loop.EnterForeground();
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    _renderer.Dispose();
                    _renderer = GraphicsCard.ChooseRenderer(_window);
                    _display?.Follow(_window);
                    break;
                default:
                    input.Translate(next);
                    break;
            }
        }
    }

    /// <summary>
    /// Sleeps until an event comes. Meanwhile another thread that wakes the window, and so meets a display that is
    /// gone, may end the game.
    /// </summary>
    private unsafe SDLBool AwaitEvent(SDL_Event* next)
    {
        _ending.LetGo();
        var got = SDL_WaitEvent(next);
        _ending.TakeBack();
        return got;
    }
}
