/*
 * Holds the choices for one packaging run and derives from them the folders for the game and for
 * the server's files. Parse checks the command line before anything is built, and returns either a
 * release or null with a message to print.
 */
using Kestrune.Game.Updates;

namespace Kestrune.Package;

/// <summary>What to package, and where to.</summary>
/// <param name="Server">The update server's base URL; empty for a game that does not update itself.</param>
internal sealed record Release(string Runtime, int Build, string Server, string Output)
{
    private const string Usage = """
        usage: dotnet run --project tools/package -- <runtime> <build> <server> <output>
          runtime  linux-x64, linux-arm64, win-x64 or osx-arm64
          build    a number above that of every earlier release
          server   the update server's base URL, or "" for a game that does not update itself
          output   a new or empty folder
        """;

    /// <summary>
    /// Parse makes Output a full path, because publishing runs in the repository's folder, where a
    /// relative path would lead elsewhere.
    /// </summary>
    public string GameFolder => Path.Combine(Output, "game");
    public string ServerFolder => Path.Combine(Output, "server");

    /// <summary>Null when the command line will not do.</summary>
    public static Release? Parse(string[] args, out string problem)
    {
        // Stays set on success too, so callers must go by the null result and not by this text.
        problem = Usage;
        // The output must have at least one character, while the server may be empty.
        if (args is not [var runtime, var number, var server, [_, ..] output]) return null;
        // Refuses zero, negative and overflowing numbers, and the one that UpdatePolicy reserves
        // for an unknown version.
        if (!int.TryParse(number, out int build) || build is <= 0 or UpdatePolicy.UnknownVersion) return null;

        if (server != "" && !UpdatePolicy.SafeServer(server))
            problem = "The server's URL must be https, unless the server is this machine.";
        else if (Directory.Exists(output) && Directory.EnumerateFileSystemEntries(output).Any())
            problem = $"{output} is not empty, and what is left in it would end up in the package.";
        else
            return new Release(runtime, build, server, Path.GetFullPath(output));
        return null;
    }
}
