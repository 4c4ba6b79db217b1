/*
 * Plays a save again in slices of various sizes and compares the result with the match that was
 * saved and with a replay done in one go. The save is packed from a scripted match of two nights,
 * so no running game is needed.
 */
using Kestrune.Game.Control.Saving;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>A save played again a slice at a time, as a load does behind the title.</summary>
public class SlicedReplayTests
{
    private const uint Seed = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void A_save_played_again_in_slices_is_the_match_that_was_saved(int slice)
    {
        var (save, played) = TwoNights();
        var replay = new MatchReplay(save);
        int slices = 0;
        for (; !replay.Done; slices++) replay.Advance(slice);
        var sliced = replay.Finish();
        var whole = MatchStart.Replay(save);

        // This is the save's tick divided by the slice, rounded up: 15 ticks in slices of 7 give
        // (15 + 6) / 7 = 3.
        Assert.Equal((save.Tick + slice - 1) / slice, slices);
        Assert.Equal(played, sliced.Sim.World.StateHash());
        Assert.Equal(whole.Sim.World.StateHash(), sliced.Sim.World.StateHash());
        Assert.Equal(whole.Log.Select(order => order.Seq), sliced.Log.Select(order => order.Seq));
    }

    /// <summary>
    /// A clock that stands still never spends the second, so the bound of 7 ends the slice. At 0.25
    /// a read, the fifth read returns 1.0, a full second after the first, and three ticks have been
    /// played.
    /// </summary>
    [Theory]
    [InlineData(0.0, 7, 7)]
    [InlineData(0.25, 100, 3)]
    public void A_slice_ends_at_its_bound_of_ticks_or_when_its_time_is_spent(double perRead, int bound, int played)
    {
        var replay = new MatchReplay(TwoNights().Save);
        int reads = 0;
        replay.Advance(bound, () => reads++ * perRead, seconds: 1);
        Assert.Equal(played, replay.Tick);
    }

    private static (SaveGame.Data Save, uint Digest) TwoNights()
    {
        var player = new ScriptedPlayer(new Simulation(Seed, GameSettings.Default)).PlayNights(2);
        var world = player.Sim.World;
        return (SaveGame.Pack(Seed, world.Tick, player.Sim.Settings, player.Log), world.StateHash());
    }
}
