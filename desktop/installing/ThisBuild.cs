using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Kestrune.Platform;
using Kestrune.Platform.Installing;

namespace Kestrune.Desktop.Installing;

/// <summary>The build that is running, and its place among those installed.</summary>
internal static class ThisBuild
{
    public static BuildInfo Info { get; } = new(
        int.TryParse(Property("BuildNumber"), out int number) ? number : null,
        Property("DomainChannel"),
        Property("CdnChannel"));

    /// <summary>A build without a number is never succeeded.</summary>
    public static BuildShelf Shelf { get; } = new(Environment.ProcessPath!, Info.Number ?? int.MaxValue);

    /// <summary>Runs a newer installed build to its end. Null when there is none, or it does not start.</summary>
    public static int? RunSuccessor()
    {
        if (Shelf.Successor() is not { } program) return null;
        try
        {
            using var successor = Process.Start(program);
            successor.WaitForExit();
            return successor.ExitCode;
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine($"The installed update did not start: {error.Message}");
            return null;
        }
    }

    private static string Property(string name) => typeof(ThisBuild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == name)?.Value ?? "";
}
