/*
 * Checks the night lighting at three depths: the NightRamp formulas alone, the lights of a running
 * match, and the choice of lights when there are more buildings than the limit allows. The scene
 * tests change the game, step the host so that the lights are brought up to date, and then read
 * Scene.Lighting.
 */
using System.Numerics;
using Kestrune.Game.Tests.Control;
using Kestrune.Game.View;
using Kestrune.Game.View.Lights;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.View;

public class NightLightTests
{
    /// <summary>
    /// The evening rise is a line over the last 240 ticks of the day: with 60 left, (240 - 60) /
    /// 240 = 0.75. After dawn, the 60 ticks from 1440 to 1380 take the amount from 0.5 to 0.
    /// </summary>
    [Theory]
    [InlineData(Phase.Day, 1440, 0.5f)]
    [InlineData(Phase.Day, 1380, 0)]
    [InlineData(Phase.Day, 240, 0)]
    [InlineData(Phase.Day, 60, 0.75f)]
    [InlineData(Phase.Night, 900, 1)]
    [InlineData(Phase.Lost, 0, 0)]
    public void Lights_fade_after_dawn_and_rise_before_dusk(Phase phase, int ticksLeft, float amount) =>
        Assert.Equal(amount, NightRamp.Amount(phase, ticksLeft));

    [Fact]
    public void A_flame_wavers_by_a_tenth_every_second_tick()
    {
        // The 400 ticks make 200 pairs, enough for this salt to reach both ends of the range
        // exactly.
        float[] flame = [.. Enumerable.Range(0, 400).Select(tick => NightRamp.Flicker(tick, salt: 5))];
        Assert.Equal((0.9f, 1.1f), (flame.Min(), flame.Max()));
        Assert.All(flame.Chunk(2), pair => Assert.Equal(pair[0], pair[1]));
    }

    [Fact]
    public void The_night_is_lit_by_the_players_buildings_alone_until_the_lights_are_switched_off()
    {
        using var run = RunningGame.InMatch();
        var lighting = run.Host.Services.Scene.Lighting;
        Assert.Equal((Color.White, 0), (lighting.Global, lighting.Points.Length));

        run.RunToDusk();
        // Both sides are turned into Color32, so float differences too small for a colour byte do
        // not count.
        Assert.Equal((Color32)new Color(0.4374f, 0.449f, 0.5476f), (Color32)lighting.Global);
        var hall = Assert.Single(lighting.Points.ToArray(), light => light.OuterRadius == 6);
        Assert.Equal(new(run.World.Hearth.X + 1, run.World.Hearth.Y + 1.3f), hall.Position);
        Assert.DoesNotContain(lighting.Points.ToArray(), IsEmber);

        // Ember lights stay out while fog is on, so turning it off must bring them in.
        run.Game.Fog.Enabled = false;
        run.RunTicks(20);
        Assert.Contains(lighting.Points.ToArray(), IsEmber);

        run.Game.Lights.Apply(on: false);
        run.Host.Step();
        Assert.Equal((Color.White, 0), (lighting.Global, lighting.Points.Length));
        Assert.False(new BuildingLights(run.Game).Active);

        static bool IsEmber(PointLight light) => light.Color == LightTable.Ember;
    }

    [Fact]
    public void Only_the_finished_buildings_nearest_the_camera_shine()
    {
        using var meadow = new Meadow();
        // The gate in the middle is left unfinished: it would be the nearest, but must give no
        // light.
        foreach (var (x, y) in CellRect.Around(default, 4)) meadow.Place(StructureKind.Gate, x, y, (x, y) != (0, 0));
        meadow.Game.Order(Command.ClearGroup(Balance.GroupSlots));
        meadow.Game.StartDay();
        (meadow.World.Phase, meadow.Game.Paused) = (Phase.Night, true);
        meadow.Host.Step();

        var scene = meadow.Host.Services.Scene;
        // Taking off the camera position and the 0.4 rise measures from the middle gate. Its own
        // light would be near 0, under the 0.9 bound, while its neighbours lie about 1 away.
        float[] distances = [.. scene.Lighting.Points.ToArray()
            .Select(light => (light.Position - scene.Camera.Position - new Vector2(0, 0.4f)).Length())];
        Assert.Equal(BuildingLights.MaxLights, distances.Length);
        Assert.All(distances, distance => Assert.InRange(distance, 0.9f, 3.7f));
    }
}
