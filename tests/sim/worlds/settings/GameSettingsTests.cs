/*
 * Checks that game settings survive their short text form, hash steadily and describe themselves.
 * Encode writes tokens of a letter and a value, Decode reads them back over the defaults, and the
 * With methods return changed settings. Most tests go through the text, because comparing one
 * string covers many settings at once.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class GameSettingsTests
{
    /// <summary>
    /// The sides (x) and last side standing (l) are missing here because they are written only when
    /// they differ from the default.
    /// </summary>
    private const string DefaultText = "n30 b1 s1 c0 r1 h1 m1 f1";

    private static readonly GameSettings Humans = GameSettings.Default.WithPlayerRace(Race.Humans);

    [Fact]
    public void Every_choice_survives_the_stored_text()
    {
        var settings = Humans.WithEnemyRace(Race.Undead).WithNights(0).WithBurnCamps(false).WithSize(MapSize.Large)
            .WithCoast(CoastChoice.Always).WithRivers(Amount.None).WithHills(Amount.Many).WithMountains(Amount.None)
            .WithForests(ForestAmount.Dense).WithLastSideStanding(true);

        // Each side reads team.race.controller, so 0.2.0 is the dwarves' team played by humans.
        // Zero nights means endless play, hence the WinNight of int.MaxValue.
        Assert.Equal("n0 b0 s2 c1 r0 h2 m0 f2 x0.2.0,1.4.2 l1", settings.Encode());
        Assert.Equal(settings, GameSettings.Decode(settings.Encode()));
        Assert.Equal((80, 52, int.MaxValue), (settings.Width, settings.Height, settings.WinNight));
    }

    /// <summary>
    /// One bad side discards the entire x token. A team of 257 must not wrap round to 1 in a byte,
    /// and a bad x at the end also undoes a good one before it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  n nx N20 n99999999999 n1.5 q4 \0 x x, x..,..")]
    [InlineData("b7 l0")]
    [InlineData("x0.0.0,1.1.2")]
    [InlineData("x0.9.0,1.1.2")]
    [InlineData("x0.2.0")]
    [InlineData("x0.2.0,1.1.2,1.1.2,1.1.2,1.1.2")]
    [InlineData("x0.2.0,2.1.2")]
    [InlineData("x0.2.0,257.1.2")]
    [InlineData("x0.2.3,1.1.2")]
    [InlineData("x0.2.0,1.1.2,3.1")]
    [InlineData("x0.2.0,1.1.2 xbad")]
    public void What_cannot_be_read_keeps_its_default(string? text) =>
        Assert.Equal(DefaultText, GameSettings.Decode(text).Encode());

    /// <summary>
    /// Clamping happens before any narrowing: r256 becomes 2, not 0.
    /// </summary>
    [Theory]
    [InlineData("n-5 s9 c-1 r256", "n0 b1 s2 c0 r2 h1 m1 f1")]
    [InlineData("n10 n15", "n15 b1 s1 c0 r1 h1 m1 f1")]
    [InlineData("x0.250.0,4.1.1,3.5.2", DefaultText + " x0.250.0,4.1.1,3.5.2")]
    public void Numbers_are_clamped_and_the_last_token_wins(string text, string read) =>
        Assert.Equal(read, GameSettings.Decode(text).Encode());

    [Fact]
    public void The_hash_in_stored_matches_never_changes()
    {
        Assert.Equal((871904413u, 1138370723u), (GameSettings.Default.Hash(), Humans.Hash()));
        // The extra choice adds one more FNV round when it is set, so hashes already stored
        // without it stay as they are. The product overflows uint, which a constant expression
        // allows only in unchecked.
        Assert.Equal(unchecked((871904413u ^ 500) * 16777619), GameSettings.Default.WithLastSideStanding(true).Hash());
    }

    [Fact]
    public void Sides_are_copied_and_a_missing_controller_changes_nothing()
    {
        SideSpec[] sides = [new(Team.Dwarves, Race.Elves, Controller.RemotePlayer)];
        var settings = GameSettings.Default.WithSides(sides);
        // Overwriting the caller's array shows that the settings hold their own copy.
        sides[0] = default;

        Assert.Equal("0.3.1", settings.WithEnemyRace(Race.Undead).SidesText());
        // The single side is a remote player, so there is neither a local player nor an enemy to
        // read, and both races fall back to the defaults.
        Assert.Equal((Race.Dwarves, Race.Goblins), (settings.PlayerRace, settings.EnemyRace));
    }

    [Fact]
    public void Summaries_name_the_races_only_when_they_are_not_the_usual_ones()
    {
        Assert.Equal("30 nights or burn every camp, medium map", GameSettings.Default.Summary());
        Assert.Equal(
            "Humans against goblins, Endless, burning camps is no win, medium map",
            Humans.WithNights(0).WithBurnCamps(false).Summary());
        Assert.Equal(
            "no coast, rivers none, hills many, mountains some, forests sparse",
            GameSettings.Decode("c2 r0 h2 f0").MapSummary());
    }
}
