/*
 * Checks two pure decisions behind a tap: which action follows from the armed verb and the things
 * under the pointer, and whether chosen units may enter a structure. Neither needs a running
 * match.
 */
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.Control.Selecting;

public class OrderVerbsTests
{
    /// <summary>
    /// There is a selection in every case. What lies under the tap is a set of flags, and where an
    /// enemy unit stands on a hostile structure, an attack goes to the unit.
    /// </summary>
    [Theory]
    [InlineData(OrderVerb.None, UnderTap.EnemyUnit, SelectionTapAction.Deselect)]
    [InlineData(OrderVerb.None, UnderTap.OwnSite, SelectionTapAction.SelectBuilding)]
    [InlineData(OrderVerb.Move, UnderTap.OwnUnit, SelectionTapAction.SelectDwarf)]
    [InlineData(OrderVerb.Move, UnderTap.EnemyUnit, SelectionTapAction.Move)]
    [InlineData(OrderVerb.Attack, UnderTap.EnemyUnit | UnderTap.HostileStructure, SelectionTapAction.AttackUnit)]
    [InlineData(OrderVerb.Attack, UnderTap.HostileStructure, SelectionTapAction.AttackTile)]
    [InlineData(OrderVerb.Attack, UnderTap.OwnStructure, SelectionTapAction.NotATarget)]
    [InlineData(OrderVerb.Enter, UnderTap.OwnStructure, SelectionTapAction.NotATarget)]
    [InlineData(OrderVerb.Build, UnderTap.OwnSite, SelectionTapAction.Build)]
    [InlineData(OrderVerb.Tunnel, UnderTap.OwnStructure, SelectionTapAction.Tunnel)]
    public void The_armed_verb_decides_what_a_tap_means(OrderVerb armed, UnderTap under, SelectionTapAction action) =>
        Assert.Equal(action, OrderVerbs.Decide(hasSelection: true, armed, under));

    /// <summary>
    /// The numbers are how many workers and soldiers are chosen. An unbuilt tower takes a soldier
    /// but no worker, a built storehouse the reverse, and the hearth and camp take neither even
    /// when built.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Tower, false, 0, 1, true)]
    [InlineData(StructureKind.Tower, false, 1, 0, false)]
    [InlineData(StructureKind.Storehouse, true, 1, 0, true)]
    [InlineData(StructureKind.Storehouse, true, 0, 1, false)]
    [InlineData(StructureKind.Hearth, true, 1, 1, false)]
    [InlineData(StructureKind.Camp, true, 1, 1, false)]
    public void Soldiers_may_enter_a_plan_but_workers_need_a_roof(
        StructureKind kind, bool built, int workers, int soldiers, bool enterable) =>
        Assert.Equal(enterable, OrderVerbs.Enterable(Structure.Create(kind, built), workers, soldiers));
}
