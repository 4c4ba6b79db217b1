using System.Security.Cryptography;
using System.Text;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.Updates;

/// <summary>The packages in the data folder, whole and partial. A problem is a text for the player, or null.</summary>
public sealed class UpdateFiles(DataFolder folder)
{
    private const string UnnumberedPackage = "kestrune-update.apk";

    /// <summary>Says which package could not be installed, and why: its build and digest, then the reason.</summary>
    private const string FailedInstallNote = "kestrune-install-failed.txt";

    private const int FailedInstallNoteBytesMost = 4096;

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
        if (FailedInstallNoted() is { } noted && UpdatePolicy.IsStale(noted.Build, current, wanted))
            folder.Delete(FailedInstallNote);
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

    /// <summary>Remembers, across launches, that this package could not be installed.</summary>
    public void NoteFailedInstall(Manifest build, string why) =>
        Attempt(() => folder.WriteText(FailedInstallNote, $"{build.VersionCode} {build.Sha256}\n{why}"));

    /// <summary>Why this very package could not be installed before; null when it was never tried or did not fail.</summary>
    public string? FailedInstall(Manifest build) =>
        FailedInstallNoted() is { } noted && noted.Build == build.VersionCode
            && UpdatePolicy.HashMatches(noted.Sha256, build.Sha256) ? noted.Why : null;

    private (int Build, string Sha256, string Why)? FailedInstallNoted()
    {
        byte[]? note = null;
        Attempt(() => note = folder.ReadBytes(FailedInstallNote, FailedInstallNoteBytesMost));
        return note is not null && Encoding.UTF8.GetString(note).Split('\n', 2) is [var head, var why]
            && head.Split(' ') is [var number, var sha256] && int.TryParse(number, out int build)
            ? (build, sha256, why)
            : null;
    }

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
