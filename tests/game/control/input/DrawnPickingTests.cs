using System.Numerics;
using Kestrune.Game.View;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

/// <summary>
/// A tree's crown, a boulder and the hall's towers are drawn over the cells north of their own. The pointer over them
/// means them; in the code-drawn art each picture keeps to its cell, and the pointer means the cell it is over.
/// </summary>
public class DrawnPickingTests
{
    [Theory]
    [InlineData(true, Terrain.Forest, 0.5f, 1.3f, "2 workers work @0")]
    [InlineData(true, Terrain.Forest, 0.05f, 1.4f, "Move 2 workers to @1")] // beside the crown, where it is clear
    [InlineData(true, Terrain.Rock, 0.5f, 1.05f, "2 workers work @0")]
    [InlineData(false, Terrain.Forest, 0.5f, 1.3f, "Move 2 workers to @1")]
    public void A_right_click_over_a_picture_orders_what_it_shows(
        bool sheets, Terrain ground, float across, float up, string order)
    {
        using var meadow = Meadow(sheets);
        meadow.World.SetTerrain(meadow.At(0, 0), ground);
        meadow.World.SetResource(meadow.At(0, 0), Balance.RockStone);
        meadow.Select(meadow.Add(UnitKind.Worker, -3, 0), meadow.Add(UnitKind.Worker, -3, 1));

        meadow.Host.Click(PointOver(meadow, meadow.At(0, 0), across, up), MouseButton.Right);

        Assert.Equal([order.Replace("@0", meadow.Named(0, 0)).Replace("@1", meadow.Named(0, 1))], meadow.Orders);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_plan_over_a_crown_is_shown_and_refused_as_on_the_tree(bool sheets)
    {
        using var meadow = Meadow(sheets);
        meadow.Plant(0, 0);
        meadow.Game.Input.SetBuild(StructureKind.Tower);
        var crown = PointOver(meadow, meadow.At(0, 0), 0.5f, 1.3f);

        var marks = Marks(meadow);
        meadow.Host.MoveMouse(crown);
        var shown = Marks(meadow).Except(marks).ToList();
        meadow.Host.Click(crown);

        var meant = sheets ? meadow.At(0, 0) : meadow.At(0, 1);
        Assert.Equal([meant], shown);
        Assert.Equal(sheets ? [] : [meant], meadow.Game.Plan);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_the_halls_towers_opens_its_card(bool sheets)
    {
        using var meadow = Meadow(sheets);
        var hall = meadow.World.Hearth;
        meadow.Run.LookAt(hall);

        meadow.Host.Click(PointOver(meadow, hall, 0.2f, 2.3f));

        Assert.Equal(sheets, meadow.Game is { HasInspect: true } game && game.Inspect == hall);
    }

    [Fact]
    public void A_click_on_a_bat_flying_over_a_crown_picks_the_bat()
    {
        using var meadow = new Meadow(Race.Undead, HostOptions.WithAssets);
        meadow.Plant(0, 0);
        var bat = meadow.Add(UnitKind.Scout, 0, 1);

        meadow.Host.Click(PointOver(meadow, meadow.At(0, 0), 0.5f, 1.3f));

        Assert.Equal([bat.Id], meadow.Game.Selection);
    }

    /// <summary>The cells of the marks drawn at the cursor's order, which the sheets share with other marks.</summary>
    private static IEnumerable<Tile> Marks(Meadow meadow) =>
        meadow.Drawn(MarkOrder.Cursor).Select(square => square.Position.Cell).ToList();

    private static Meadow Meadow(bool sheets) => new(Race.Dwarves, sheets ? HostOptions.WithAssets : new());

    /// <summary>A point measured from the bottom-left corner of a cell, on the screen.</summary>
    private static Vector2 PointOver(Meadow meadow, Tile cell, float across, float up)
    {
        meadow.Host.Step();
        return meadow.Game.Rig.Cam.WorldToScreen(new Vector2(cell.X + across, cell.Y + up));
    }
}
