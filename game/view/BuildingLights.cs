/*
 * Sets the scene's global light from the time of day and, while the night amount is above zero,
 * adds point lights for buildings. LateUpdate drives it: Scan rebuilds the lamp list at most once
 * per 20 ticks, then RankByDistance orders indices into that list by distance from the camera, and
 * the nearest 40 shine. Ranking must follow scanning, because a rebuilt list makes the old indices
 * meaningless.
 */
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
    private const int SaltPerColumn = 131;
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
        // Set before the amount is tested, so the tint also applies when no lamp is lit.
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

            // Whole-number division picks a real cell for the fog test: width 3 gives offset 1,
            // width 2 gives 0. The lamp itself sits at the exact centre, 1.5 or 1.
            Tile middle = anchor.Offset((building.SizeW - 1) / 2, (building.SizeH - 1) / 2);
            // Tested only while scanning, so a raider's lamp can lag behind the fog until the next
            // scan.
            if (building.Raider && !game.Fog.ShowsCell(middle)) continue;

            var centre = anchor.At(building.SizeW / 2f, building.SizeH / 2f);
            _lamps.Add(new Lamp(centre, spec, Salt: anchor.Y + SaltPerColumn * anchor.X));
        }
    }

    private void RankByDistance(Vector2 camera)
    {
        _nearest.Clear();
        for (int i = 0; i < _lamps.Count; i++) _nearest.Add((Vector2.DistanceSquared(_lamps[i].Centre, camera), i));
        // Tuples compare by distance first and then by index, so equally distant lamps keep a
        // fixed order at the cutoff.
        _nearest.Sort();
    }

    /// <param name="Salt">Keeps its flame out of step with its neighbours'.</param>
    private readonly record struct Lamp(Vector2 Centre, LightSpec Spec, int Salt)
    {
        public PointLight Shine(int tick, float amount) => new(
            Centre.Raised(Spec.YOffset), InnerRadiusShare * Spec.Radius, Spec.Radius, Spec.Color,
            amount * Spec.Intensity * (Spec.Flicker ? NightRamp.Flicker(tick, Salt) : 1));
    }
}
