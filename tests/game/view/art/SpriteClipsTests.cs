/*
 * Checks which clip a unit plays, which frame of it shows at a tick, and how ArtCatalog finds
 * cells by name. The clip and frame functions are called with plain values. The catalog is given a
 * function in place of real sheets, so its rules are tested without assets.
 */
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.View.Art;

public class SpriteClipsTests
{
    /// <summary>
    /// Carrying alone does not decide the clip: a returning forager carries with the flag off, and
    /// a moving goblin walks with it on.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Worker, UnitState.Building, false, false, "walk", 10)]
    [InlineData(UnitKind.Worker, UnitState.Building, true, false, "carry", 10)]
    [InlineData(UnitKind.Worker, UnitState.Building, true, true, "build", 8)]
    [InlineData(UnitKind.Worker, UnitState.Fleeing, false, true, "walk", 10)]
    [InlineData(UnitKind.Forager, UnitState.Returning, false, true, "carry", 10)]
    [InlineData(UnitKind.Goblin, UnitState.Moving, true, true, "walk", 10)]
    [InlineData(UnitKind.Warrior, UnitState.Gathering, false, true, "idle", 6)]
    [InlineData(UnitKind.Wolf, UnitState.Attacking, false, true, "bite", 12)]
    [InlineData(UnitKind.Scout, UnitState.Moving, false, true, "walk", 12)]
    [InlineData(UnitKind.Scout, UnitState.Fleeing, false, true, "run", 14)]
    public void A_body_plays_what_it_is_doing(
        UnitKind kind, UnitState state, bool carrying, bool atWork, string name, int fps)
    {
        var clip = SpriteClips.Clip(kind, state, carrying, exploring: false, atWork);
        Assert.Equal((name, fps), (clip.Name, clip.Fps));
    }

    /// <summary>
    /// The clip has eight frames, 0 to 7. At 30 ticks it has run past them, so the loop has wrapped
    /// to 2 and the other holds 7. A start in the future shows frame 0.
    /// </summary>
    [Theory]
    [InlineData(30, true, 2)]
    [InlineData(30, false, 7)]
    [InlineData(-5, true, 0)]
    public void A_clip_loops_or_holds_its_last_frame(int elapsed, bool loop, int frame) =>
        Assert.Equal(frame, SpriteClips.Frame(100 + elapsed, 100, new ClipSpec("swing", 8, 12, loop)));

    /// <summary>
    /// Tick 80 is the last of the loop, and 81 begins the next cast. The net appears with body
    /// frame 03 and is gone by the haul.
    /// </summary>
    [Theory]
    [InlineData(5, "cast_net_02", null)]
    [InlineData(6, "cast_net_03", "net_fx_00")]
    [InlineData(35, "cast_net_07", "net_fx_05")]
    [InlineData(49, "haul_net_01", null)]
    [InlineData(70, "catch_fish_01", null)]
    [InlineData(80, "catch_fish_03", null)]
    [InlineData(81, "cast_net_00", null)]
    public void A_fisher_casts_waits_hauls_and_lands_the_catch(int elapsed, string body, string? net) =>
        Assert.Equal((body, net), SpriteClips.FishingFrame(elapsed));

    [Fact]
    public void A_later_sheet_wins_a_name_and_the_bodies_that_share_names_stay_out_of_the_index()
    {
        var art = new ArtCatalog(path => path switch
        {
            "dwarves/worker" => [Cell("idle_00")],
            "ratfolk/mother" or "buildings/tall" => [Cell("twin")],
            _ => [],
        });

        // Each call to the local Cell makes a new sprite, so Same proves which of the two twins
        // was kept.
        Assert.Same(art.Cell("buildings/tall", "twin"), art.Named("twin"));
        Assert.NotNull(art.CellByPrefix("dwarves/worker", "idle"));
        Assert.Null(art.Named("idle_00"));
        Assert.False(art.HasSheet("world/terrain"));

        static Sprite Cell(string name) => new(new Texture(1, 1), default, 1) { Name = name };
    }
}
