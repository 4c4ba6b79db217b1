using Kestrune.Platform.Graphics;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>What the player may see, hear, tap and plan. All ask here, so nothing leaks through the fog.</summary>
public sealed class FogView
{
    public const Team Viewer = Team.Dwarves;
    public const string PrefKey = "fogOfWar";

    private readonly Simulation _sim;
    private readonly World _world;
    private readonly Func<Tile, bool> _unknown;

    public FogView(Simulation sim) => (_sim, _world, _unknown) = (sim, sim.World, cell => !KnowsStructure(cell));

    /// <summary>With the fog off, every question is answered as if all were seen.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The fog was once a stored setting. Now every match starts with it on.</summary>
    public static void ForgetStoredSetting(Preferences preferences) => preferences.Delete(PrefKey);

    public static Color Tint(byte visionState) => visionState switch
    {
        Vision.Unexplored => Color.Black,
        Vision.Explored => new Color(0.02f, 0.02f, 0.05f, 0.55f),
        _ => Color.Clear,
    };

    public bool ShowsCell(Tile cell) => !Enabled || _world.Vision.IsVisible(Viewer, cell);

    public bool ShowsUnit(Unit unit) => unit.Team == Viewer || ShowsCell(unit.TileOf);

    public bool ShowsHit(Tile from, Tile to, bool ranged) => ShowsCell(to) || (ranged && ShowsCell(from));

    public bool InSight(Tile anchor, in Structure structure) => !Enabled || AnyCellVisible(anchor, structure);

    private bool AnyCellVisible(Tile anchor, in Structure structure)
    {
        foreach (var cell in structure.AreaFrom(anchor))
        {
            if (_world.Vision.IsVisible(Viewer, cell)) return true;
        }

        return false;
    }

    /// <summary>False only where an enemy's building stands that the player neither sees nor remembers.</summary>
    public bool KnowsStructure(Tile cell)
    {
        if (!_world.InBounds(cell) || ShowsCell(cell) || !_world.StructureAt(cell).IsEnemy) return true;
        return _world.Vision.IsExplored(Viewer, cell)
            && RemembersEnemy(_world.AnchorOf(cell), out var remembered)
            && remembered.Kind == _world.StructureAt(cell).Kind;
    }

    /// <summary>The building to draw with its anchor here: the real one, or an enemy's as it was last seen.</summary>
    public bool StructureToDraw(Tile cell, out Structure structure)
    {
        structure = _world.StructureAt(cell);
        bool anchored = structure.Exists && !_world.IsPart(cell);
        if (!Enabled || structure.IsOurs) return anchored;
        if (anchored && AnyCellVisible(cell, structure)) return true;

        // The memory is not refreshed after the last tick, so it would keep the last camp standing in plain sight.
        return RemembersEnemy(cell, out structure) && !(_sim.IsOver && AnyCellVisible(cell, structure));
    }

    public bool CanBuildAsSeen(Tile cell, StructureKind kind, bool rotated = false) =>
        BuildRefusalAsSeen(cell, kind, rotated) is null;

    /// <summary>A plan is never refused on account of a building that the player has not found.</summary>
    public string? BuildRefusalAsSeen(Tile cell, StructureKind kind, bool rotated = false) =>
        _sim.BuildRefusalAsSeen(cell, kind, rotated, Enabled ? _unknown : null);

    public bool GatherableAt(Tile cell) =>
        _world.InBounds(cell) && _world.ResourceKindAt(cell) != Resource.None
        && (!Enabled || _world.Vision.IsExplored(Viewer, cell));

    public Structure TappableStructure(Tile cell) =>
        _world.InBounds(cell) && KnowsStructure(cell) ? _world.StructureAt(cell) : default;

    /// <summary>The first enemy in sight on a cell or next to it.</summary>
    public Unit? TappableEnemyAt(Tile cell)
    {
        foreach (var unit in _world.Units)
        {
            if (!unit.IsOurs && unit.Alive && unit.DistanceTo(cell) <= 1 && ShowsUnit(unit)) return unit;
        }

        return null;
    }

    // The memory holds the player's own buildings too, and would keep one standing after it was pulled down.
    private bool RemembersEnemy(Tile anchor, out Structure structure) =>
        _world.Vision.RememberedAt(Viewer, anchor.X, anchor.Y, out structure) && structure.IsEnemy;
}
