/*
 * Checks the order in which the frame loop calls an app's hooks and resumes routines, and what a
 * reload, a stay in the background or a stall does to scenes and clocks. The constructor launches
 * a scripted app whose hooks add a word to _story, so a test steps the host and compares the whole
 * story as one string. Launching already adds "start", before a test takes its first step.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Hosting;

public sealed class FrameLoopTests : IDisposable
{
    private readonly WindowlessHost _host = new();
    private readonly List<string> _story = [];

    public FrameLoopTests() => _host.Launch(_ => new ScriptedApp
    {
        OnStartScene = () => _story.Add("start"),
        OnUpdate = () => _story.Add("update"),
        OnLateUpdate = () => _story.Add("late"),
        OnBackground = () => _story.Add("background"),
        OnForeground = () => _story.Add("foreground"),
    });

    private Services Services => _host.Services;
    private string Story => string.Join(' ', _story);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_starts_at_once_and_resumes_between_the_hooks_when_its_wait_is_over()
    {
        // The routine runs to its first wait inside Start, hence "ask" before any update. Frame 1
        // adds "wait", frame 2 finds the condition false, and frame 3 adds "done" and "tidy",
        // between update and late each time.
        Services.Scene.Routines.Start(Errand(isReady: () => Services.Time.FrameCount == 3));
        _host.Step(4);

        Assert.Equal("start ask update wait late update late update done tidy late update late", Story);
    }

    [Fact]
    public void A_reload_drops_the_scene_with_its_routines_and_canvases_but_not_the_survivors()
    {
        Services.Scene.Add(new TileMap(1, 1, order: 0));
        // This wait can never end, so "tidy" can come only from the reload disposing the routine.
        Services.Scene.Routines.Start(Errand(isReady: () => false));
        Services.Ui.AddCanvas("hud");
        var splash = Services.Ui.AddCanvas("splash");
        splash.SurvivesReload = true;

        // Two reloads before the next frame make one new start, not two.
        Services.ReloadScene();
        Services.ReloadScene();
        _host.Step(2);

        Assert.Equal("start ask tidy start update late update late", Story);
        Assert.True(Services.Scene.TileMaps.IsEmpty);
        Assert.Equal([splash], Services.Ui.Canvases);
    }

    [Fact]
    public void The_frame_that_starts_a_scene_shows_the_old_picture_and_the_next_one_draws_the_new_scene()
    {
        var sprite = new Sprite(new Texture(4, 4), Sprite.CenterPivot, 4f);
        Services.Scene.Add(new TileMap(1, 1, order: 0))[0, 0] = new(sprite);
        _host.Step();
        // The quads are copied because later frames draw into the picture again.
        var oldScene = _host.Picture.World.Quads.ToArray();

        Services.ReloadScene();
        _host.Step();
        var duringStart = _host.Picture.World.Quads.ToArray();
        _host.Step();

        Assert.Single(oldScene);
        Assert.Equal(oldScene, duringStart);
        Assert.Empty(_host.Picture.World.Quads.ToArray());
        Assert.EndsWith("start update late update late", Story);
    }

    [Fact]
    public void Time_in_the_background_runs_no_frames_and_counts_only_on_the_real_clock()
    {
        _host.EnterBackground();
        // Entering twice must tell the app once, so the story holds a single "background".
        _host.EnterBackground();
        _host.StepBy(100);
        _host.EnterForeground();
        _host.StepBy(0.25);

        Assert.Equal("start background foreground update late", Story);
        Assert.Equal((0.25f, 0.25f), (Services.Time.UnscaledDelta, Services.Time.UnscaledNow));
        Assert.Equal(100.25f, Services.Time.RealNow);
    }

    [Fact]
    public void Only_the_scaled_clock_is_slowed_and_spared_a_stall()
    {
        Services.Time.Scale = 0.5f;
        _host.StepBy(0.25);
        // The scaled clock takes at most MaxDelta from this stall and then halves it, while the
        // unscaled clock counts all 5 seconds.
        _host.StepBy(5);

        Assert.Equal((0.25f + FrameTime.MaxDelta) / 2f, Services.Time.Now, precision: 5);
        Assert.Equal(5.25f, Services.Time.UnscaledNow);
    }

    [Fact]
    public void A_window_without_area_keeps_its_last_size()
    {
        _host.Resize(0, 0);
        _host.Step();

        Assert.Equal(1280f / 720f, Services.Scene.Camera.Aspect);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        var scene = Services.Scene;
        var sprite = new Sprite(new Texture(4, 4), Sprite.CenterPivot, 4f);
        scene.Add(new TileMap(2, 2, order: 0))[1, 1] = new(sprite);
        scene.Add(new TileMap(2, 2, order: 1) { SortsPerTile = true })[0, 1] = new(sprite);
        _ = new UiText(Services.Ui.AddCanvas("hud"), "clock") { Text = "Day 1", Size = new(100, 30) };
        _host.EachFrame(() =>
        {
            scene.Draw(new(sprite, new(1, 0), Order: 1));
            scene.Lighting.Add(new PointLight(default, 1f, 2f, Color.White, 1f));
        });
        // These frames let buffers grow and first-time work happen before the allocations are
        // counted.
        _host.Step(3);

        Assert.Equal(0, Allocations.PerRound(() => _host.Step(3)));
    }

    private IEnumerable<Wait> Errand(Func<bool> isReady)
    {
        try
        {
            _story.Add("ask");
            yield return Wait.NextFrame;
            _story.Add("wait");
            yield return Wait.Until(isReady);
            _story.Add("done");
        }
        finally
        {
            // Runs when the routine ends and also when it is disposed at a wait, so the story
            // shows either way of leaving.
            _story.Add("tidy");
        }
    }
}
