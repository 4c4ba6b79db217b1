/*
 * Checks the ratfolk's tunnel trips, from the order to coming up again, and how new mouths are
 * opened. The constructor places two finished mouths far apart and a rat close to the first. Trips
 * are ordered by day and start after nightfall, so AtDusk hands over the orders before it ends the
 * phase, and GoUnderground goes on until the rat is below. The tests then let the trip run out,
 * break it off or take away a mouth.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Races;

public class TunnelTests
{
    private readonly Village _village = new(Race.Ratfolk);
    private readonly Tile _entry, _exit;
    private readonly Unit _rat;

    public TunnelTests()
    {
        _entry = _village.Place(StructureKind.TunnelMouth, 10, 10);
        _exit = _village.Place(StructureKind.TunnelMouth, 26, 16);
        // Four tiles from the entry and 26 steps from the exit, so the entry is plainly the
        // nearest way down.
        _rat = _village.Add(UnitKind.Warrior, 6, 10);
    }

    /// <summary>
    /// Names the exit alone; the simulation picks the mouth where the rat goes down.
    /// </summary>
    private Command Trip => Command.Tunnel([_rat.Id], _exit);

    [Fact]
    public void A_rat_goes_down_at_the_nearest_mouth_and_comes_up_at_the_chosen_one()
    {
        GoUnderground();

        // Stopping one tick short pins the length of the trip: the rat is still below here and up
        // after the next tick.
        _village.Run(Balance.TunnelTicks - 1);
        Assert.True(_rat.Hidden);
        _village.Run(1);

        // The rat surfaces on a tile next to the mouth, not on it, and takes that tile as its
        // post.
        Assert.Equal((false, 1, _rat.TileOf), (_rat.Hidden, _rat.TileOf.Manhattan(_exit), _rat.Post));
    }

    [Fact]
    public void A_rat_nearer_the_exit_than_any_other_mouth_just_walks()
    {
        // The goal is 4 tiles away and the other mouth 26, so going below would be a detour. The
        // rat gets the mouth's tile as its post and no tunnel trip.
        AtDusk(Command.Tunnel([_rat.Id], _entry));

        Assert.Equal((false, _entry), (_rat.HasTunnel, _rat.Post));
    }

    [Theory]
    [InlineData(CommandKind.Move, false, false)]
    [InlineData(CommandKind.Stop, false, false)]
    [InlineData(CommandKind.Move, true, true)]
    [InlineData(CommandKind.SetStance, false, true)]
    [InlineData(CommandKind.Unchain, false, true)]
    public void A_later_order_ends_the_trip_unless_it_waits_or_is_a_setting(CommandKind kind, bool chained, bool goesOn)
    {
        // The list is carried out in order, so the trip is already set when the second order
        // arrives. A plain Move or Stop replaces it; a chained Move waits behind it, and stance or
        // unchaining leaves it alone.
        AtDusk(Trip, new Command { Kind = kind, Units = [_rat.Id], Target = new Tile(6, 16), Chained = chained });

        Assert.Equal(goesOn, _rat.HasTunnel);
    }

    [Fact]
    public void A_trip_needs_a_mouth_at_both_ends()
    {
        _village.Now(Command.Demolish(_entry));

        // With the entry gone, the first order points at a place without a mouth, and the second
        // at a sound mouth that has no partner.
        AtDusk(Command.Tunnel([_rat.Id], _entry), Trip);

        Assert.Contains(Simulation.TunnelNoMouth, _village.Said);
        Assert.Contains(Simulation.TunnelOneMouth, _village.Said);
    }

    [Fact]
    public void When_its_exit_falls_in_a_rat_comes_up_hurt_at_another_mouth()
    {
        GoUnderground();

        // Clears the tile outright while the rat is below, so the next tick finds the trip without
        // an exit.
        _village.World.SetStructure(_exit, default);
        _village.Run(1);

        Assert.Contains("A tunnel mouth fell in: a rat came up at another mouth, hurt.", _village.Said);
        // The loss is a quarter of MaxHp rounded down: a maximum of 30 would leave 23.
        Assert.Equal((1, _rat.MaxHp - _rat.MaxHp / 4), (_rat.TileOf.Manhattan(_entry), _rat.Hp));
    }

    [Fact]
    public void Dawn_brings_a_rat_up_at_its_exit()
    {
        GoUnderground();

        // The phase that ends here is the night, since GoUnderground has already passed dusk. The
        // unfinished trip is completed to the exit, not undone.
        _village.EndPhase();

        Assert.Equal((false, false, 1), (_rat.Hidden, _rat.HasTunnel, _rat.TileOf.Manhattan(_exit)));
    }

    [Fact]
    public void A_burrow_mother_opens_one_mouth_a_night()
    {
        _village.Add(UnitKind.BurrowMother, 20, 5);
        _village.Place(StructureKind.TunnelMouth, 19, 4, built: false);
        _village.Place(StructureKind.TunnelMouth, 21, 6, built: false);
        // By day the mother opens nothing. The two unbuilt sites beside her do not count as
        // mouths, which leaves the constructor's two.
        _village.Run(1);
        Assert.Equal(2, _village.Sim.MouthCount());

        _village.EndPhase();
        _village.Run(5);

        // Both sites touch her tile, yet one alone opens, and it is the one placed first.
        Assert.Equal(3, _village.Sim.MouthCount());
        Assert.True(_village.Sim.IsMouth(new Tile(19, 4), built: true));
    }

    private void AtDusk(params List<Command> orders)
    {
        _village.Order(orders);
        _village.EndPhase();
    }

    private void GoUnderground()
    {
        AtDusk(Trip);
        _village.RunUntil(() => _rat.State == UnitState.Tunneling);
    }
}
