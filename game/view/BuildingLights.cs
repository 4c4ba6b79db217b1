using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp;
using Kestrune.Game.View.Lights;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>Darkens the world by night and lets its buildings shine. Switched off, the HUD tints the screen.</summary>
public sealed class BuildingLights(GameController game)
{
    public const string PrefKey = "nightLights";
    public const int MaxLights = 40;

    private const int ScanTicks = 20;
    private const float InnerRadiusShare = 0.25f;

    private readonly List<Lamp> _lamps = [];
    private readonly List<(float DistanceSquared, int Index)> _nearest = [];
    private int _nextScanTick;

    /// <summary>The player wants lights. Every host can draw them.</summary>
    public bool Active { get; private set; } = game.Services.Preferences.GetInt(PrefKey, fallback: 1) == 1;

    /// <summary>The menu's switch, which is remembered.</summary>
    public void Apply(bool on)
    {
        Active = on;
        game.Services.Preferences.SetInt(PrefKey, on ? 1 : 0);
    }

    /// <summary>Runs once the camera has moved.</summary>
    public void LateUpdate()
    {
        if (!Active || game.TitleOpen || game.DawnOpen) return;

        var (world, scene) = (game.World, game.Services.Scene);
        scene.Lighting.Global = LightTable.GlobalColor(DayNight.Tint(world));
        float amount = NightRamp.Amount(world.Phase, world.PhaseTicks);
        if (amount <= 0) return;

        if (world.Tick >= _nextScanTick) Scan(world);
        RankByDistance(scene.Camera.Position);
        for (int i = 0; i < Math.Min(_nearest.Count, MaxLights); i++)
            scene.Lighting.Add(_lamps[_nearest[i].Index].Shine(world.Tick, amount));
    }

    private void Scan(World world)
    {
        _nextScanTick = world.Tick + ScanTicks;
        _lamps.Clear();
        foreach (Tile anchor in world.Anchors)
        {
            ref readonly Structure building = ref world.StructureAt(anchor);
            if (LightTable.For(building.Kind, building.Built, building.Raider) is not { } spec) continue;

            var (width, height) = (building.SizeW, building.SizeH);
            if (building.Raider && !game.Fog.ShowsCell(anchor.Offset((width - 1) / 2, (height - 1) / 2))) continue;
            _lamps.Add(new Lamp(new(anchor.X + width / 2f, anchor.Y + height / 2f), spec, anchor.Y + 131 * anchor.X));
        }
    }

    private void RankByDistance(Vector2 camera)
    {
        _nearest.Clear();
        for (int i = 0; i < _lamps.Count; i++) _nearest.Add((Vector2.DistanceSquared(_lamps[i].Centre, camera), i));
        _nearest.Sort();
    }

    /// <param name="Salt">Keeps its flame out of step with its neighbours'.</param>
    private readonly record struct Lamp(Vector2 Centre, LightSpec Spec, int Salt)
    {
        public PointLight Shine(int tick, float amount) => new(
            Centre + new Vector2(0, Spec.YOffset), InnerRadiusShare * Spec.Radius, Spec.Radius, Spec.Color,
            amount * Spec.Intensity * (Spec.Flicker ? NightRamp.Flicker(tick, Salt) : 1));
    }
}
