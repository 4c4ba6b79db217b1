/*
 * Builds a heavy scene for measuring the window. The constructor sets the camera, scatters the
 * walkers' home spots and adds the ground and text once; Draw then submits the crowd and the
 * lights anew at each call. Circling gives both their positions from the clock, so no movement is
 * stored between frames.
 */
using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Platform.Ui;

namespace Kestrune.Bench;

/// <summary>More than any match shows: a screen of ground, a walking crowd, many lights and text over all.</summary>
internal sealed class BusyNight
{
    private const int Walkers = 4000;
    private const int Lights = 40;
    private const int Sentences = 150;
    private const int AnimationRate = 10;
    private const string Sentence = "The <b>raiders</b> come at dusk, and the <color=#FFC040>walls</color> hold. ";

    private static readonly string[] Sheets = ["dwarves/worker", "dwarves/warrior", "dwarves/crossbow"];
    private static readonly Color Darkness = new(0.35f, 0.4f, 0.6f);
    private static readonly Color Firelight = new(1, 0.7f, 0.35f);

    private readonly Services _services;
    private readonly IReadOnlyList<Sprite>[] _poses;
    private readonly Vector2[] _spots;

    public BusyNight(Services services)
    {
        _services = services;
        _poses = [.. Sheets.Select(services.Resources.LoadSheet)];

        var camera = services.Scene.Camera;
        // The height comes before the first use of View.Size, from which the camera's position,
        // the spots and the ground are measured.
        camera.HalfHeight = Game.Control.CameraRig.TilesTallPc;
        camera.Position = camera.View.Size / 2;
        // A fixed seed puts the crowd in the same spots on every run, which keeps runs comparable.
        var random = new SeededRandom(1);
        // Spots keep one tile from the view's edges, and a walker strays only half a tile from its
        // spot, so its position stays in view.
        var room = camera.View.Size - new Vector2(2);
        _spots = new Vector2[Walkers];
        foreach (ref var spot in _spots.AsSpan())
            spot = Vector2.One + room * new Vector2(random.NextFloat(), random.NextFloat());

        LayGround(camera.View.Size);
        FillWithText();
    }

    public void Draw()
    {
        var scene = _services.Scene;
        // At 2.35 seconds the pose is 23. Adding the walker's index puts neighbours out of step:
        // with four poses, walker 5 shows (23 + 5) % 4 = 0.
        int pose = (int)(_services.Time.Now * AnimationRate);
        for (int i = 0; i < Walkers; i++)
        {
            var poses = _poses[i % _poses.Length];
            scene.Draw(new SceneSprite(poses[(pose + i) % poses.Count], Circling(i), Order: 1) { FlipX = i % 2 == 0 });
        }

        scene.Lighting.Global = Darkness;
        // Lights take the indices of the first walkers, so each moves along with one of them.
        for (int i = 0; i < Lights; i++)
            scene.Lighting.Add(new PointLight(Circling(i), InnerRadius: 1, OuterRadius: 5, Firelight, Intensity: 0.8f));
    }

    private Vector2 Circling(int index)
    {
        // The index shifts the angle in radians, so walkers are at different points of their
        // circles.
        var (sin, cos) = MathF.SinCos(_services.Time.Now + index);
        return _spots[index] + new Vector2(cos, sin) / 2;
    }

    private void LayGround(Vector2 size)
    {
        var grass = new TilePicture(_services.Resources.LoadSprite("world/terrain"));
        // The cast drops the fraction, and the extra tile covers it: a width of 35.5 gives 36
        // columns.
        var ground = new TileMap((int)size.X + 1, (int)size.Y + 1, order: 0) { Anchor = grass.Sprite!.Pivot };
        for (int i = 0; i < ground.Width * ground.Height; i++) ground[i % ground.Width, i / ground.Width] = grass;
        _services.Scene.Add(ground);
    }

    private void FillWithText() => new UiText(_services.Ui.AddCanvas("Bench"), "Text")
    {
        FontSize = 16,
        Text = string.Concat(Enumerable.Repeat(Sentence, Sentences)),
    }.Stretch();
}
