/*
 * Pins down the rules an update follows by calling the static functions of UpdatePolicy on plain
 * values. Each theory row pairs an input with its exact answer, so a changed limit, rounding or
 * wording must be changed here too. The tests set up no server, file or clock and share no state.
 */
using Kestrune.Game.Updates;
using static Kestrune.Game.Updates.UpdatePolicy;

namespace Kestrune.Game.Tests.Updates;

public sealed class UpdatePolicyTests
{
    [Fact]
    public void Retries_double_up_to_half_an_hour()
    {
        // The eighth value would be 30 * 2^6 = 1920 and is held at 1800.
        Assert.Equal([0, 30, 60, 120, 240, 480, 960, 1800, 1800], Enumerable.Range(0, 9).Select(RetryDelay));
        // So many doublings would overflow an integer, and the limit must still hold.
        Assert.Equal(1800, RetryDelay(1000));
    }

    /// <summary>
    /// One decimal is shown below 9.95 MB and none from there on. The percentage rounds down, so
    /// 100% waits for the last byte, and it stops at 100 when more has come than was announced.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, "Update 0.0 MB")]
    [InlineData(50_000, 0, "Update 0.1 MB")]
    [InlineData(9_949_999, 0, "Update 9.9 MB")]
    [InlineData(9_950_000, 0, "Update 10 MB")]
    [InlineData(10_500_000, 0, "Update 11 MB")]
    [InlineData(5_000_000, 10_000_000, "Update 50% (5.0 of 10 MB)")]
    [InlineData(2_999_999_999, 3_000_000_000, "Update 99% (3000 of 3000 MB)")]
    [InlineData(4, 3, "Update 100% (0.0 of 0.0 MB)")]
    public void Progress_reads_in_decimal_megabytes(long have, long total, string text) =>
        Assert.Equal(text, ProgressText(have, total));

    /// <summary>
    /// Zero stands for a name without a usable version; the second hyphen in "--41" must not be
    /// read as a minus sign.
    /// </summary>
    [Theory]
    [InlineData("kestrune-update-41.apk", 41)]
    [InlineData("kestrune-update-41.apk.part", 41)]
    [InlineData("kestrune-update.apk", 0)]
    [InlineData("kestrune-update-.apk", 0)]
    [InlineData("kestrune-update-new.apk", 0)]
    [InlineData("kestrune-update-41.zip", 0)]
    [InlineData("kestrune-update--41.apk", 0)]
    public void Only_update_files_carry_a_version(string name, int version) =>
        Assert.Equal(version, VersionOfFile(name));

    [Theory]
    [InlineData("builds/Game-41_arm64.apk", true)]
    [InlineData("", false)]
    [InlineData("builds/../game.apk", false)]
    [InlineData("/game.apk", false)]
    [InlineData("my game.apk", false)]
    [InlineData("%2e%2e/game.apk", false)]
    [InlineData("https://example.com/game.apk", false)]
    [InlineData("gäme.apk", false)]
    public void A_package_path_cannot_leave_the_server(string path, bool safe) => Assert.Equal(safe, SafeApkPath(path));

    /// <summary>
    /// Plain http passes only for a loopback host, and the host is what counts: a loopback name as
    /// a prefix or before an @ does not help.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/kestrune/", true)]
    [InlineData("http://127.0.0.1:8000/", true)]
    [InlineData("http://[::1]/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("http://localhost@example.com/", false)]
    [InlineData("file:///tmp/", false)]
    public void A_server_is_https_or_this_machine(string url, bool safe) => Assert.Equal(safe, SafeServer(url));

    [Theory]
    [InlineData(" AB12\n", "ab12", true)]
    [InlineData("ab12", "ab13", false)]
    [InlineData("", "", false)]
    public void Digests_match_whatever_their_case(string expected, string actual, bool match) =>
        Assert.Equal(match, HashMatches(expected, actual));

    /// <summary>
    /// The offered build is fixed at 2 in the call below.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, UpdateMoment.Title, "Update ready: build 2 installs now")]
    [InlineData(1, true, false, UpdateMoment.Title, "Downloading build 2...")]
    [InlineData(1, false, false, UpdateMoment.Over, "Build 2 available")]
    [InlineData(UnknownVersion, false, false, UpdateMoment.Title, "")]
    public void The_menu_line_tells_how_far_build_2_has_come(
        int current, bool downloading, bool ready, UpdateMoment moment, string line) =>
        Assert.Equal(line, MenuLine(current, 2, downloading, ready, moment));
}
