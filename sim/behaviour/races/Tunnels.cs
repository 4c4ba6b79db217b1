/*
 * Carries rats between tunnel mouths. Send gives a rat an entry in TunnelFrom and an exit in
 * TunnelTo and sets HasTunnel; TickTunnels then walks it to the entry, counts down its time below
 * and brings it up. TunnelTimer above zero is what marks a rat as underground, and every way of
 * coming up goes through Surface, which clears the trip. SurfaceAll cuts all trips short.
 */
using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Ratfolk's trips underground: in at the nearest mouth, and out at the one the player chose.</summary>
internal sealed class Tunnels(
    Match match, TunnelMouths mouths, Buildings buildings, CellQueries cells, Duties duties, Routes routes)
{
    public const string NoMouth = "Tunnels: send rats to one of your built tunnel mouths.";
    public const string OneMouth = "Tunnels: dig a second tunnel mouth first.";

    /// <summary>How far from a mouth a rat may come up.</summary>
    private const int ExitRadius = 3;

    private readonly World _world = match.World;

    private bool PlaysRatfolk => match.PlayerRace == Race.Ratfolk;

    /// <summary>Ends the trips of those who have not yet gone down.</summary>
    public static void CallOff(IEnumerable<Unit> units)
    {
        foreach (var unit in units)
        {
            // Rats already below keep their trip: TickTunnels passes over units without HasTunnel,
            // so they would not be brought up.
            if (!IsUnderground(unit)) unit.HasTunnel = false;
        }
    }

    public void CmdTunnel(in Command order)
    {
        if (order.Units is not { Count: > 0 } || !PlaysRatfolk) return;
        // The target is known to be a finished mouth once this passes, so a count of one below
        // means that it is the only one and there is no entry to use.
        if (!mouths.IsOpen(order.Target)) match.Say(NoMouth);
        else if (mouths.MouthCount() == 1) match.Say(OneMouth);
        else Send(order.Units, order.Target);
    }

    public void TickTunnels()
    {
        if (!PlaysRatfolk) return;
        int hurt = 0;
        foreach (var rat in _world.Units)
        {
            if (!IsOnTrip(rat)) continue;
            if (!IsUnderground(rat)) Approach(rat);
            else if (mouths.IsOpen(rat.TunnelTo)) Burrow(rat);
            else
            {
                DigOut(rat);
                hurt++;
            }
        }

        // Cave-ins are gathered into one message a tick, however many rats were caught.
        if (hurt > 0) ReportCaveIn(hurt == 1 ? "a rat" : $"{hurt} rats");
        mouths.MotherOpens();
    }

    /// <summary>Dawn ends every trip. A rat underground is kept at its exit, and comes up there.</summary>
    public void SurfaceAll()
    {
        foreach (var rat in _world.Units)
        {
            if (!IsOnTrip(rat)) continue;
            // GoDown has already placed the rat at its exit, so its own tile is the right place to
            // come up.
            if (IsUnderground(rat)) Surface(rat, rat.TileOf);
            else rat.HasTunnel = false;
        }
    }

    private static bool IsOnTrip(Unit unit) => unit.HasTunnel && unit.Alive;

    private static bool IsUnderground(Unit unit) => unit.TunnelTimer > 0;

    private void Send(IReadOnlyList<int> ids, Tile exit)
    {
        // Rats already tunneling are left out and finish the trip they are on.
        foreach (var rat in _world.Ours(ids).Where(rat => rat.State != UnitState.Tunneling))
        {
            var nearest = mouths.NearestMouth(rat.TileOf, except: exit);
            duties.Commandeer(rat);
            (rat.Fled, rat.Calm, rat.TunnelTimer, rat.HasTunnel) = (false, 0, 0, false);
            // The tunnel is used only if its entry is strictly nearer than the exit: 4 cells
            // against 9 means digging, 9 against 9 means walking. With no other mouth the rat
            // walks too.
            if (nearest is { } entry && rat.DistanceTo(entry) < rat.DistanceTo(exit))
            {
                (rat.HasTunnel, rat.TunnelTo) = (true, exit);
                HeadFor(rat, entry);
            }
            else
            {
                // Soldiers take up a post at the destination; workers only walk there.
                if (!rat.IsWorker) rat.PostAt(exit);
                WalkTo(rat, exit);
            }
        }
    }

    private void Approach(Unit rat)
    {
        // HasWayIn may switch the rat to another entry, so TunnelFrom in the next test can be a
        // new one. If the exit or every entry is lost, the trip is dropped and the rat stays above
        // ground.
        if (!mouths.IsOpen(rat.TunnelTo) || !HasWayIn(rat)) rat.HasTunnel = false;
        else if (rat.TileOf.Chebyshev(rat.TunnelFrom) <= 1) GoDown(rat);
        else if (rat.State == UnitState.Idle) WalkTo(rat, rat.TunnelFrom);
    }

    /// <summary>Turns to another mouth if its own has fallen in.</summary>
    private bool HasWayIn(Unit rat)
    {
        if (mouths.IsOpen(rat.TunnelFrom)) return true;
        if (mouths.NearestMouth(rat.TileOf, except: rat.TunnelTo) is not { } entry) return false;
        HeadFor(rat, entry);
        return true;
    }

    private static void GoDown(Unit rat)
    {
        // The rat is moved to the exit at once and spends the wait there, so SurfaceAll and
        // Surface need no travel. The timer must be above zero, or the rat would count as still on
        // its approach.
        rat.Settle(UnitState.Tunneling);
        rat.TunnelTimer = Balance.TunnelTicks;
        rat.PlaceAt(rat.TunnelTo);
    }

    private void Burrow(Unit rat)
    {
        // A rat knocked out of the Tunneling state surfaces at once, whatever time is left;
        // otherwise it comes up when the timer goes from 1 to 0.
        if (rat.State != UnitState.Tunneling || --rat.TunnelTimer == 0) Surface(rat, rat.TunnelTo);
    }

    /// <summary>Its exit has fallen in: it comes up hurt at the next mouth or, with none left, at the hall.</summary>
    private void DigOut(Unit rat)
    {
        // The floor of 1 means a cave-in hurts but does not kill: 3 health less 5 leaves 1.
        rat.Hp = Math.Max(1, rat.Hp - Balance.CollapseHurt(rat.MaxHp));
        // Measured from the lost exit, where the rat already is, and not from its entry.
        var mouth = mouths.NearestMouth(rat.TunnelTo, except: rat.TunnelTo);
        Surface(rat, mouth ?? (buildings.FindHall(out var hall) ? hall : _world.Hearth));
    }

    private void ReportCaveIn(string rats) =>
        match.Say($"A tunnel mouth fell in: {rats} came up at another mouth, hurt.");

    private void Surface(Unit rat, Tile mouth)
    {
        // The landing is an open cell near the mouth if there is one. Soldiers then hold and are
        // posted there, while workers are left free of both.
        var landing = cells.OpenNearOrOn(mouth, ExitRadius);
        (rat.HasTunnel, rat.TunnelTimer, rat.HoldOrders) = (false, 0, !rat.IsWorker);
        rat.PlaceAt(landing);
        if (!rat.IsWorker) rat.PostAt(landing);
        rat.Begin(UnitState.Idle);
    }

    private void HeadFor(Unit rat, Tile entry)
    {
        rat.TunnelFrom = entry;
        WalkTo(rat, entry);
    }

    private void WalkTo(Unit rat, Tile cell)
    {
        routes.WalkTo(rat, cell);
        rat.Repath = 0;
    }
}
