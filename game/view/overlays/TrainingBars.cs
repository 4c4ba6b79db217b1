/*
 * Draws one row over a building with recruits in its queue: an icon, a bar for the front recruit,
 * and a pip for each one behind. Draw first rules out empty queues, enemies out of sight and
 * buildings that train nothing for their owner's race. The sums for the queue come from
 * TrainingBar.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>Over a building that trains: who, how far along, and a pip for each recruit who waits.</summary>
internal sealed class TrainingBars(Simulation sim, FogView fog, ArtCatalog? art, Brush brush)
{
    private const float PipPitch = 0.12f;

    private static readonly BarShape Shape = new(Back: new(0.72f, 0.14f), Fill: new(0.68f, 0.1f));
    private static readonly Color Blue = new(0.45f, 0.7f, 1f);

    // From the start of the row.
    private static readonly Vector2 IconOffset = new(0.12f, 0f);
    private static readonly Vector2 BarOffset = new(0.62f, 0f);
    private static readonly Vector2 PipsOffset = new(1.08f, 0f);

    public void Draw(Tile anchor, in Structure building)
    {
        if (!TrainingBar.Shows(building.Queue)) return;
        if (Simulation.IsEnemyStructure(building) && !fog.InSight(anchor, building)) return;

        var race = sim.RaceOf(building.Owner);
        if (!RaceCatalog.Trains(race, building.Kind, out var kind)) return;

        // Offsets are laid out for a building one cell wide, so wider ones shift the row by half
        // the extra cells: a width of 3 moves it by 1.
        var row = anchor.At((building.SizeW - 1) / 2f, RowHeight(building));
        // The timer counts down, so a quarter of the ticks left fills the bar to 0.75.
        float fill = TrainingBar.Fill(building.Queue, building.Timer, Balance.RecruitTicks);
        DrawIcon(race, kind, row + IconOffset);
        brush.Bar(row + BarOffset, Shape, fill, MarkOrder.TrainingBar, Blue);
        // The front recruit has the bar and gets no pip: a queue of 4 gives 3 pips, at 0, 0.12 and
        // 0.24.
        for (int i = 0; i < TrainingBar.Waiting(building.Queue); i++)
            brush.Box(row + PipsOffset + new Vector2(PipPitch * i, 0f), new(0.08f), MarkOrder.TrainingPip, Blue);
    }

    /// <summary>
    /// Large buildings lift the row by 0.8 for each cell of height. With art, one 2 high has it at
    /// 3.0.
    /// </summary>
    private float RowHeight(in Structure building) =>
        (art is null ? 1.1f : 1.4f) + (Balance.Multi(building.Kind) ? 0.8f * building.SizeH : 0f);

    private void DrawIcon(Race race, UnitKind kind, Vector2 centre)
    {
        // Falls back on the plain unit picture both without a catalogue and when the catalogue has
        // no such cell.
        if (art?.Cell(ArtCatalog.Sheet(race, kind), SpriteClips.IdleCell) is { } body)
            brush.Stamp(body, centre.Raised(-0.16f), 0.22f, MarkOrder.TrainingIcon, Color.White);
        else
            brush.Stamp(TileArt.Unit(kind), centre, 0.3f, MarkOrder.TrainingIcon, Color.White);
    }
}
