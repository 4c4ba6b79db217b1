using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests;

public class StormTests
{
    private const int EnoughOrders = 12;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void No_input_breaks_the_game_or_keeps_a_save_from_loading_to_the_same_match(int seed, bool phoneWithoutArt)
    {
        using var run = RunningGame.AtTitle(phoneWithoutArt ? HostOptions.Phone : HostOptions.WithAssets);
        var storm = new InputStorm(run, seed);
        int given = 0;
        (uint Seed, int Orders) last = default;

        // How soon chance gets orders through shifts with every change to the interface, so they are counted over
        // every match that the storm plays, and not only in the one that it plays longest.
        for (int round = 0; round < 30 && given < EnoughOrders; round++)
        {
            storm.Rage(moves: 400);
            var (saved, loaded) = storm.SaveAndLoad();
            Assert.Equal(saved, loaded);

            var now = (run.Game.Seed, run.Game.Log.Count);
            given += now.Seed == last.Seed && now.Count >= last.Orders ? now.Count - last.Orders : now.Count;
            last = now;
        }

        Assert.True(given >= EnoughOrders, "Hardly an order got through.");
    }
}
