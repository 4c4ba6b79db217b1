/*
 * Holds a list of cell centres, each with a state, and stamps a filled square and a rim for every
 * entry. Either Show replaces the whole list, which then stands for each later Draw until the next
 * Show. There is no separate way to hide it: showing an empty list of cells clears the map.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>The cells that a placement would cover, coloured by whether each can be built.</summary>
internal sealed class CursorSquares(Brush brush)
{
    private const float Side = 0.9f;

    private readonly List<(Vector2 Centre, CursorState State)> _squares = [];

    public void Show(IReadOnlyList<Tile> cells, bool ok)
    {
        _squares.Clear();
        for (int i = 0; i < cells.Count; i++)
            _squares.Add((cells[i].Centre, ok ? CursorState.Ok : CursorState.Blocked));
    }

    /// <summary>
    /// The two lists are matched by index, and cells past the end of the states count as Ok. Four
    /// cells with two states give two as stated and two green.
    /// </summary>
    public void Show(IReadOnlyList<Tile> cells, IReadOnlyList<CursorState> states)
    {
        _squares.Clear();
        for (int i = 0; i < cells.Count; i++)
            _squares.Add((cells[i].Centre, i < states.Count ? states[i] : CursorState.Ok));
    }

    public void Draw()
    {
        foreach (var (centre, state) in _squares)
        {
            brush.Stamp(brush.Marks.Tile, centre, Side, MarkOrder.Cursor, ColorOf(state));
            // The fill colours are translucent, so the rim takes the same hue at full alpha to
            // keep the cell's border plain.
            brush.Stamp(brush.Marks.TileRim, centre, 1f, MarkOrder.Cursor, ColorOf(state).WithAlpha(1f));
        }
    }

    private static Color ColorOf(CursorState state) => state switch
    {
        CursorState.Short => new(1f, 0.75f, 0.2f, 0.4f),
        CursorState.Blocked => new(1f, 0.3f, 0.3f, 0.35f),
        _ => new(0.4f, 1f, 0.4f, 0.35f),
    };
}
