/*
 * Goes through the current markers once a frame and draws for each its route, its mark and its
 * number, in a tint set by its kind and an alpha set by what is selected. The marker list decides
 * what exists and when it is rebuilt; nothing is kept here between frames. A marker without a path
 * turns red, gets a straight dotted line and carries an extra sign.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>Draws each waiting order: its route, a mark where it ends, and its number in the orders list.</summary>
internal sealed class OrderMarkers(GameController game, MarkerList markers, Brush brush)
{
    private const float OtherUnitsAlpha = 0.55f;
    private const float OtherOrdersAlpha = 0.35f;
    private const float DotPitch = 0.34f;

    /// <summary>Enough to cross any map. A damaged save can send a unit a billion cells away.</summary>
    private const int MostDots = 500;

    /// <summary>A line shorter than this is one step, whose dots keep off the cells' centres.</summary>
    private const float OneStep = 1.01f;

    // From the centre of the marker's cell.
    private static readonly Vector2 NumberOffset = new(0.78f, 0.78f);
    private static readonly Vector2 NoPathOffset = new(-0.3f, 0.78f);
    private static readonly Vector2 FlagOffset = new(0.05f, 0.1f);

    public void Draw()
    {
        (int Badge, Tile At)? numbered = null;
        foreach (var marker in markers.Current())
        {
            float alpha = AlphaOf(marker);
            var tint = TintOf(marker);
            if (marker.HasFrom) DrawRoute(marker, tint.WithAlpha(0.85f * alpha));
            DrawMark(marker, tint.WithAlpha(alpha));
            // Markers in a row that share both badge and cell get one number, or the translucent
            // digits would pile up. Just the marker before is compared, so this relies on such
            // markers being neighbours in the list. The first marker always differs from null and
            // gets its number.
            if (numbered != (marker.Badge, marker.At)) DrawNumber(marker, Color.White.WithAlpha(alpha));
            numbered = (marker.Badge, marker.At);
        }
    }

    /// <summary>
    /// A missing path outranks the kind, so even a gate or a gather order turns red.
    /// </summary>
    private static Color TintOf(in Marker marker) => marker.NoPath ? MarkColors.SlotRed : marker.Kind switch
    {
        MarkerKind.Slot or MarkerKind.Release => MarkColors.SlotBlue,
        MarkerKind.Gather => WorldView.OrderGather,
        MarkerKind.Gate => MarkColors.GateYellow,
        MarkerKind.Build or MarkerKind.Flag => Color.White,
        _ => MarkColors.SlotRed,
    };

    /// <summary>
    /// A picked order outranks the selected units: it pulses and all others dim. With none picked,
    /// the markers of unselected units dim, unless no unit is selected at all.
    /// </summary>
    private float AlphaOf(in Marker marker)
    {
        if (game.SelectedOrder < 0)
            return game.Selection.Count == 0 || game.Selection.Contains(marker.Unit) ? 1f : OtherUnitsAlpha;

        // SelectedOrder is a row counted from 0, and negative for none, while badges count from 1.
        // Row 2 is badge 3.
        bool picked = marker.Badge == game.SelectedOrder + 1;
        return picked ? Pulse.Of(game.Services.Time.UnscaledNow, rate: 5f, depth: 0.2f) : OtherOrdersAlpha;
    }

    private void DrawMark(in Marker marker, Color tint)
    {
        // White takes over just the alpha of the tint, so a planned building or a flag keeps the
        // colours of its picture even when the tint is red.
        var (centre, white) = (marker.At.Centre, Color.White.WithAlpha(tint.A));
        switch (marker.Kind)
        {
            case MarkerKind.Build:
                var ghost = TileArt.Structure(marker.Structure, built: true, gateOpen: false, farmStage: 1);
                brush.Stamp(ghost, centre, 1f, MarkOrder.OrderGround, white.Faded(0.55f));
                brush.Stamp(brush.Marks.Ring, centre, 1f, MarkOrder.OrderSign, white.Faded(0.7f));
                break;
            case MarkerKind.Demolish:
                brush.Stamp(brush.Marks.Cross, centre, 1f, MarkOrder.OrderSign, tint);
                break;
            case MarkerKind.Flag:
                brush.Stamp(brush.Marks.Flag, centre + FlagOffset, 0.8f, MarkOrder.OrderSign, white);
                break;
            case MarkerKind.Attack or MarkerKind.Gather or MarkerKind.Gate:
                brush.Stamp(brush.Marks.Ring, centre, 0.9f, MarkOrder.OrderSign, tint.Faded(0.9f));
                break;
            case MarkerKind.Slot or MarkerKind.AttackSlot:
                brush.Stamp(brush.Marks.Tile, centre, 0.7f, MarkOrder.OrderGround, tint.Faded(0.45f));
                break;
            case MarkerKind.Stop or MarkerKind.Release:
                brush.Diamond(centre.Raised(0.85f), 0.25f, MarkOrder.OrderSign, tint);
                break;
        }
    }

    private void DrawNumber(in Marker marker, Color color)
    {
        var (digits, centre) = (brush.Marks.Digits, marker.At.Centre + NumberOffset);
        // The digit pictures are indexed by the badge itself, so this branch must stay below ten.
        if (marker.Badge < 10) brush.Stamp(digits[marker.Badge], centre, 0.34f, MarkOrder.OrderNumber, color);
        else brush.TwoDigits(digits, marker.Badge, centre, spread: 0.15f, size: 0.3f, MarkOrder.OrderNumber, color);

        if (marker.NoPath)
            brush.Stamp(brush.Marks.NoPath, marker.At.Centre + NoPathOffset, 0.3f, MarkOrder.NoPath, color);
    }

    private void DrawRoute(in Marker marker, Color color)
    {
        float dot = marker.NoPath ? 0.08f : 0.1f;
        // With no cells to follow, one straight line joins the start to the marker's cell.
        if (marker.NoPath || marker.Path.Count == 0)
        {
            Dots(marker.From, marker.At, dot, color);
            return;
        }

        // Each cell of the path ends one leg, and the first leg starts at the unit's From. Three
        // cells make three legs.
        for (int i = 0; i < marker.Path.Count; i++)
            Dots(i == 0 ? marker.From : marker.Path[i - 1], marker.Path[i], dot, color);
    }

    private void Dots(Tile from, Tile to, float size, Color color)
    {
        float length = Vector2.Distance(from.Centre, to.Centre);
        // The clamp comes before the cast, so a huge length cannot overflow the int. At least one
        // dot is drawn, even for a length of zero.
        int count = (int)Math.Clamp(MathF.Round(length / DotPitch), 1, MostDots);
        // On a longer line the last dot falls on the end and none on the start, so legs that meet
        // do not dot the joint twice. A length of 2 gives 6 dots at sixths, the last on the
        // target. A length of 1 gives 3 dots at a quarter, a half and three quarters.
        float gaps = length < OneStep ? count + 1 : count;
        for (int i = 1; i <= count; i++)
            brush.Stamp(brush.Marks.Dot, Vector2.Lerp(from.Centre, to.Centre, i / gaps), size, MarkOrder.Route, color);
    }
}
