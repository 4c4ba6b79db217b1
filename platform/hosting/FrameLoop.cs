using Kestrune.Platform.Input;
using Kestrune.Platform.Scenes;

namespace Kestrune.Platform.Hosting;

/// <summary>The order of work in a frame, the same for every host. The host decides when a frame runs.</summary>
public sealed class FrameLoop
{
    private readonly IHost _host;
    private readonly ScenePainter _scenePainter = new();
    private readonly LightMap _lightMap = new();
    private IApp? _app;
    private double _lastFrameAt;

    public FrameLoop(IHost host)
    {
        _host = host;
        Services = new Services(host, Input.State);
    }

    public Services Services { get; }
    public InputQueue Input { get; } = new();

    /// <summary>What the last frame drew.</summary>
    public Picture Picture { get; } = new();

    public bool InBackground { get; private set; }
    public bool QuitRequested => Services.QuitRequested;

    /// <summary>Starts the app's first scene.</summary>
    public void Launch(IApp app)
    {
        _app = app;
        StartScene();
    }

    public void RunFrame()
    {
        if (InBackground) return;
        Services.Ui.ScreenSize = Services.Screen.Size;
        bool sceneIsNew = Services.ReloadRequested;
        if (sceneIsNew)
        {
            Services.ReplaceScene();
            StartScene();
        }

        AdvanceTime();
        Input.NextFrame();
        Services.Scene.BeginFrame();
        Services.Ui.Update(Input.State);
        _app?.Update();
        Services.Scene.Routines.Resume();
        _app?.LateUpdate();

        // Building a scene and its first update take a frame's time, and its first drawing meets new art as well:
        // the last picture shows once more, and the new scene is drawn in the next frame.
        if (!sceneIsNew) Paint();
    }

    /// <summary>For minimising, and for ending once the app has asked to quit. Nothing in the background.</summary>
    public void EnterBackground()
    {
        if (InBackground) return;
        LeaveForeground();
        _app?.EnterBackground();
    }

    /// <summary>For closing the window. False when the app would keep it open: then the window should show.</summary>
    public bool Close()
    {
        if (_app?.MayClose() == false) return false;
        if (!InBackground) LeaveForeground();
        return true;
    }

    public void EnterForeground()
    {
        if (!InBackground) return;
        InBackground = false;
        _lastFrameAt = _host.Seconds;
        Services.Time.Resume(_lastFrameAt);
        _app?.EnterForeground();
    }

    private void LeaveForeground()
    {
        InBackground = true;
        Input.LoseFocus();
    }

    private void StartScene()
    {
        // Loading can take seconds, and they are no part of the next frame.
        var startedAt = _host.Seconds;
        _app?.StartScene();
        _lastFrameAt += _host.Seconds - startedAt;
    }

    private void AdvanceTime()
    {
        var now = _host.Seconds;
        Services.Time.BeginFrame(now, now - _lastFrameAt);
        _lastFrameAt = now;
    }

    private void Paint()
    {
        var scene = Services.Scene;
        Picture.Background = scene.Camera.Background;
        Picture.World.Reset(Services.Screen.Bounds);
        _scenePainter.Paint(scene, Picture.World);
        Picture.HalfLight = _lightMap.Paint(scene.Lighting, scene.Camera);
        Picture.Interface.Reset(Services.Screen.Bounds);
        Services.Ui.Draw(Picture.Interface);
    }
}
