using System.Security.Cryptography;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.Updates;

/// <summary>The packages in the data folder, whole and partial. A problem is a text for the player, or null.</summary>
public sealed class UpdateFiles(DataFolder folder)
{
    private const string UnnumberedPackage = "kestrune-update.apk";

    /// <summary>The digest of a whole file, in lower-case hexadecimal.</summary>
    public static string Sha256Of(string path)
    {
        // A reload may leave this reading in the background, where it must not stand in the next download's way.
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    public string PackagePath(Manifest build) => folder.PathOf(PackageOf(build));

    public string PartPath(Manifest build) => folder.PathOf(PartOf(build));

    public void CleanStale(int current, int wanted) => Attempt(() =>
    {
        folder.Delete(UnnumberedPackage);
        foreach (string name in folder.List(UpdatePolicy.FilePrefix + "*"))
        {
            if (UpdatePolicy.IsStale(UpdatePolicy.VersionOfFile(name), current, wanted)) folder.Delete(name);
        }
    });

    /// <summary>
    /// The bytes held already. A package from an earlier run turns part file, to be checked anew; a link at either
    /// name holds none, and is removed, since what it leads to is not a download.
    /// </summary>
    public long Reopen(Manifest build)
    {
        Attempt(() => folder.RemoveLink(PartOf(build)));
        if (folder.Exists(PackageOf(build))) Attempt(() => folder.Move(PackageOf(build), PartOf(build)));
        return folder.Length(PartOf(build));
    }

    /// <summary>Only reads, so it may run in the background.</summary>
    public string? ProblemWithPart(Manifest build) => ProblemWith(PartPath(build), build);

    public string? ProblemWithPackage(Manifest build) => ProblemWith(PackagePath(build), build);

    /// <summary>Gives a verified part file the package's name.</summary>
    public string? Complete(Manifest build) => Attempt(() => folder.Move(PartOf(build), PackageOf(build)));

    public void Discard(Manifest build) => Attempt(() =>
    {
        folder.Delete(PartOf(build));
        folder.Delete(PackageOf(build));
    });

    private static string PackageOf(Manifest build) => UpdatePolicy.ApkFileName(build.VersionCode);

    private static string PartOf(Manifest build) => PackageOf(build) + UpdatePolicy.PartSuffix;

    private static string? ProblemWith(string path, Manifest build)
    {
        string digest = "";
        return Attempt(() => digest = Sha256Of(path))
            ?? (UpdatePolicy.HashMatches(build.Sha256, digest) ? null : "Update rejected: hash mismatch");
    }

    private static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            return $"Update file error: {error.Message}";
        }
    }
}
