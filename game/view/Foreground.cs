using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Effects;
using Kestrune.Game.View.Markers;
using Kestrune.Game.View.Overlays;
using Kestrune.Game.View.Units;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;

namespace Kestrune.Game.View;

/// <summary>The passes that are drawn afresh in every frame, over the tile maps: units, effects and marks.</summary>
internal sealed class Foreground
{
    private readonly Simulation _sim;
    private readonly Bursts _bursts;
    private readonly DyingBodies _dying;
    private readonly UnitViews _units;
    private readonly TickEffects _tickEffects;
    private readonly SelectionMarks _selection;
    private readonly StructureOverlays _overlays;

    /// <param name="art">Null when the world is code-drawn.</param>
    /// <param name="buildings">The layers that hold the buildings' pictures.</param>
    public Foreground(GameController game, ArtCatalog? art, TileMap[] buildings, Brush brush)
    {
        var (sim, time) = (game.Sim, game.Services.Time);
        bool sheets = art is not null;
        var wardrobe = new Wardrobe(sim, art);
        var painter = new UnitPainter(sim, art, wardrobe, brush, time, game.Selection);

        _sim = sim;
        Flourishes = new Flourishes(brush, time);
        _bursts = new Bursts(sim.World, art, brush);
        _dying = new DyingBodies(sim.World, _bursts, brush);
        _units = new UnitViews(sim, game.Fog, wardrobe, painter, _dying);
        _tickEffects = new TickEffects(sim, game.Fog, _units, Flourishes, _bursts, time);
        _selection = new SelectionMarks(game, sheets, brush);
        _overlays = new StructureOverlays(game, art, brush);

        Orders = new OrderLayer(game, art, _units, new BuildingOutlines(sim.World, buildings), brush);
        Ghost = new FormationGhost(brush, time);
        Cursor = new CursorSquares(brush);
        Rally = new RallyFlag(brush);
        Box = new SelectionBox(brush, game.Services.Scene.Camera);
    }

    public Flourishes Flourishes { get; }
    public OrderLayer Orders { get; }
    public FormationGhost Ghost { get; }
    public CursorSquares Cursor { get; }
    public RallyFlag Rally { get; }
    public SelectionBox Box { get; }

    public void BeforeTick() => _units.BeforeTick();

    public void OnTick()
    {
        _tickEffects.OnTick();

        // The clock stops at dawn before this tick's steps are played out. Plans are made by where the units now stand.
        if (_sim.InPlanning) _units.Halt();
    }

    /// <param name="alpha">How much of the next tick has passed.</param>
    public void Draw(float alpha)
    {
        _units.Draw(alpha);
        _dying.Draw();
        _bursts.Draw();
        Flourishes.Draw();
        _selection.Draw();
        _overlays.Draw();
        Orders.Draw();
        Ghost.Draw();
        Cursor.Draw();
        Rally.Draw();
        Box.Draw();
    }
}
