using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.Splash;

/// <summary>
/// The maker's logo over the first seconds. The game starts beneath it, and any press fades it out without reaching the
/// game.
/// </summary>
public sealed class SplashOverlay
{
    private const int AboveEverything = short.MaxValue;
    private const float FadeAt = SplashTimeline.RevealSeconds + SplashTimeline.HoldSeconds;
    private const float FadeSeconds = 0.5f;
    private const float SkipFadeSeconds = 0.25f;

    // The frames after a launch are long and uneven. Counted in full, they would swallow the reveal.
    private const int WarmFrames = 2;
    private const float MaxFrameSeconds = 1f / 15;

    private static readonly Color Background = Color.FromHex(0x15131A);

    private readonly Services _services;
    private readonly UiCanvas _canvas;
    private readonly SplashLogo _logo;
    private readonly SplashTiles _tiles;
    private Vector2 _builtFor;
    private int _framesSeen;
    private Fade? _fade;

    private SplashOverlay(Services services)
    {
        _services = services;
        _canvas = services.Ui.AddCanvas("Tarsk Studios splash", AboveEverything);
        _canvas.SurvivesReload = true;
        new UiImage(_canvas, "Background") { Color = Background, Blocks = true }.Stretch();
        _logo = new SplashLogo(_canvas, services.Resources);
        _tiles = new SplashTiles(_canvas);
        Apply();
    }

    public bool Showing => _canvas.Active;

    /// <summary>The overlay's own clock, in seconds.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Shows the splash, unless nobody is there to watch it.</summary>
    public static SplashOverlay? Boot(Services services) => services.Device.IsBatchMode ? null : new(services);

    public void Update()
    {
        if (_framesSeen++ >= WarmFrames) Elapsed += Math.Clamp(_services.Time.UnscaledDelta, 0, MaxFrameSeconds);
        if (_services.Input.AnyPressed) _fade ??= new Fade(Elapsed, Skipped: true);
        // Its background stops the pointer from reaching the game beneath, and the keys must not reach it either.
        _services.Input.SwallowKeys();
        if (Elapsed >= FadeAt) _fade ??= new Fade(Elapsed, Skipped: false);
        Apply();
        if (_canvas.Alpha <= 0) Remove();
    }

    /// <summary>Takes the splash away at once.</summary>
    public void Remove() => _canvas.Remove();

    private void Apply()
    {
        var screen = _services.Screen;
        if (_builtFor != screen.Size)
        {
            _builtFor = screen.Size;
            _tiles.Layout(screen.Width, screen.Height);
            _logo.Layout(screen.Width, screen.Height);
        }

        _tiles.Show(Elapsed, skipped: _fade is { Skipped: true });
        _logo.Show(Elapsed, still: _fade is not null);
        _canvas.Alpha = _fade?.AlphaAt(Elapsed) ?? 1;
    }

    private readonly record struct Fade(float From, bool Skipped)
    {
        public float AlphaAt(float t) => MathF.Max(0, 1 - (t - From) / (Skipped ? SkipFadeSeconds : FadeSeconds));
    }
}
