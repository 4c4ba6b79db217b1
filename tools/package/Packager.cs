using System.Diagnostics;
using System.IO.Compression;
using System.Reflection;
using Kestrune.Game.Updates;
using Kestrune.Platform.Installing;

namespace Kestrune.Package;

/// <summary>Makes a game that needs nothing installed, and the two files that its update server offers.</summary>
internal static class Packager
{
    private static string Repository => typeof(Packager).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "Repository").Value!;

    /// <summary>False when the build failed; it has said why.</summary>
    public static bool Publish(Release release)
    {
        var command = new ProcessStartInfo("dotnet",
        [
            "publish", "desktop", "--configuration", "Release", "--runtime", release.Runtime, "--self-contained",
            "--output", release.GameFolder, "--verbosity", "quiet",
            // Apart from the everyday build, which must stay without a number.
            "--artifacts-path", Path.GetFullPath(Path.Combine(Repository, "artifacts", "packaging")),
            "-p:PublishReadyToRun=true",
            "-p:PublishDocumentationFile=false", "-p:PublishReferencesDocumentationFiles=false",
        ]);
        command.WorkingDirectory = Repository;
        // As variables, because the command line would split a URL at its commas and semicolons.
        command.Environment["KestruneBuildNumber"] = $"{release.Build}";
        command.Environment["KestruneDomainChannel"] = release.Server;

        using var publish = Process.Start(command)!;
        publish.WaitForExit();
        return publish.ExitCode == 0;
    }

    public static void WritePackage(Release release)
    {
        string manifestPath = Path.Combine(release.ServerFolder, Updater.ManifestPath);
        string name = UpdatePolicy.ApkFileName(release.Build);
        string package = Path.Combine(release.ServerFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(manifestPath)!);

        string stamp = BuildShelf.Stamp(release.Build, release.Runtime);
        File.WriteAllText(Path.Combine(release.GameFolder, BuildShelf.StampFile), stamp);
        ZipFile.CreateFromDirectory(release.GameFolder, package);
        long size = new FileInfo(package).Length;
        var manifest = new Manifest(release.Build, name, UpdateFiles.Sha256Of(package), Notes: "", size);
        File.WriteAllText(manifestPath, manifest.ToJson());
    }
}
