/*
 * Checks that the makers of Command pack their details into the plain numbers TargetUnit and
 * Index, and that the matching readers get them back.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class CommandTests
{
    [Fact]
    public void An_order_keeps_its_units_when_the_selection_changes()
    {
        List<int> selection = [4, 9];
        var order = Command.Move(selection, new(1, 2));

        selection.Clear();

        Assert.Equal([4, 9], order.Units);
    }

    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(SoldierStance.Defend, null, 1)]
    [InlineData(null, WorkerStance.Brave, 48)]
    [InlineData(SoldierStance.Skirmish, WorkerStance.Shelter, 36)]
    public void Either_stance_of_a_group_may_be_left_out(SoldierStance? soldiers, WorkerStance? workers, int code)
    {
        Assert.Equal(code, Command.SetGroupStance(1, soldiers, workers).TargetUnit);
        // Code 0 means that both stances were left out, so a given stance must be stored as
        // something above zero. The tuple is evaluated from left to right, so the out variable is
        // set before it is read.
        Assert.Equal((soldiers.HasValue, soldiers ?? default), (Command.SoldierStanceOf(code, out var s), s));
        Assert.Equal((workers.HasValue, workers ?? default), (Command.WorkerStanceOf(code, out var w), w));
    }

    [Fact]
    public void Roles_and_rally_cells_are_packed_as_saves_hold_them()
    {
        Assert.Equal(18, Command.SetGroupRole(1, WorkerRole.GatherFirst, Resource.Stone).TargetUnit);
        Assert.Equal((WorkerRole.GatherFirst, Resource.Stone), (Command.RoleOf(18), Command.KindOf(18)));
        // The cell (3, 2) is packed as 2 * 65536 + 3 = 131075. The next line makes sure that a
        // negative coordinate keeps its sign.
        Assert.Equal(131075, Command.SetRally(default, RallyKind.Point, new(3, 2)).TargetUnit);
        Assert.Equal(new Tile(70, -5), Command.UnpackTile(Command.PackTile(new(70, -5))));
    }

    [Theory]
    [InlineData(StructureKind.Barracks, true)]
    [InlineData(StructureKind.Home, false)]
    public void Only_oblong_buildings_are_ordered_turned(StructureKind kind, bool turned)
    {
        var order = Command.Build(kind, default, rotated: true);

        Assert.Equal(turned ? 1 : 0, order.Index);
        // The index is forced to 1 here, so the reader too must look at the kind: a Home stays
        // unturned whatever the order says.
        Assert.Equal(turned, Command.BuildRotated(order with { Index = 1 }));
    }
}
