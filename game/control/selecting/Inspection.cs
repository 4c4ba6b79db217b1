using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Selecting;

/// <summary>The building whose card is open, and the orders given from that card.</summary>
internal sealed class Inspection(
    Simulation sim, FogView fog, OrderDesk desk, Messages messages, Action<Tile, Color> showMarker)
{
    private readonly World _world = sim.World;

    public bool Open { get; set; }
    public Tile Cell { get; set; }

    /// <summary>The units that were selected when the building was tapped.</summary>
    public List<int> Kept { get; } = [];

    public bool RallyArmed { get; set; }
    public Tile RallyFor { get; private set; }

    private Tile Anchor => _world.AnchorOf(Cell);

    public void Keep(IEnumerable<int> units)
    {
        Kept.Clear();
        Kept.AddRange(units);
    }

    /// <summary>The first tap waits for a place on the map; a second clears the rally point instead.</summary>
    public void TapRally()
    {
        if (!Open) return;
        bool clears = RallyArmed && RallyFor == Anchor;
        (RallyArmed, RallyFor) = (!clears, Anchor);
        if (clears) desk.Order(Command.ClearRally(Anchor));
    }

    /// <summary>True when a rally point was waiting for this tap.</summary>
    public bool PlaceRally(Tile tile)
    {
        if (!RallyArmed) return false;
        RallyArmed = false;
        if (!_world.InBounds(tile)) return true;

        var kind = CardActions.RallyTapKind(fog.TappableStructure(tile));
        desk.Order(Command.SetRally(RallyFor, kind, kind == RallyKind.Building ? _world.AnchorOf(tile) : tile));
        (Open, Cell) = (true, RallyFor);
        return true;
    }

    public void SendKeptIn()
    {
        if (!Open || CardActions.Enterers(_world, _world.StructureAt(Cell), Kept) is not { Count: > 0 } units) return;
        desk.Order(Command.Move(units, Anchor));
        showMarker(Anchor, WorldView.OrderMove);
        Kept.Clear();
    }

    public void AssignFarmer()
    {
        if (!Open) return;
        int worker = CardActions.PickFarmer(_world, Anchor, Kept);
        if (worker == CardActions.Nobody)
        {
            messages.Warn($"No {RaceWords.Unit(sim.LocalRace, UnitKind.Worker)} is free to farm it.");
            return;
        }

        desk.Order(Command.Gather([worker], Anchor));
        showMarker(Anchor, WorldView.OrderGather);
        Kept.Remove(worker);
    }
}
