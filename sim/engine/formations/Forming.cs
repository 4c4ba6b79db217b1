using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>Draws ordered soldiers up in a formation, or shows the player where they would stand.</summary>
internal sealed class Forming(World world, FormationLayout layout, FormationRoster roster, WalkMap walk)
{
    // The match's own walk map goes on to steer the workers, and a preview is never replayed from a save.
    private readonly WalkMap _previewWalk = new(world);

    /// <summary>The ground on which the units of an order may be placed.</summary>
    public StandingRoom RoomFor(IReadOnlyList<int>? ids) => StandingRoom.For(ids, world, walk);

    /// <summary>Takes the soldiers out of their old formations and into a new one.</summary>
    public Formation? FormUp(Lineup? lineup)
    {
        if (lineup is null) return null;
        var formation = new Formation { Id = world.NextFormationId++, Order = lineup.Order };
        (formation.FacingX, formation.FacingY) = lineup.Facing;
        foreach (var (soldier, slot) in lineup.Places)
        {
            roster.LeaveFormation(soldier);
            (soldier.FormationId, soldier.SlotTile) = (formation.Id, slot);
            formation.Members.Add(soldier.Id);
            formation.Slots.Add(slot);
        }

        world.Formations.Add(formation);
        return formation;
    }

    public void PreviewFormation(IReadOnlyList<int>? ids, Tile target, bool attack, List<Tile> slots)
    {
        slots.Clear();
        var lineup = layout.LineUp(ids, world.AnchorOf(target), attack, StandingRoom.For(ids, world, _previewWalk));
        if (lineup is not null) slots.AddRange(lineup.Places.Select(place => place.Slot));
    }
}
