namespace Kestrune.TestSupport.Hosting;

/// <summary>Copies the repository's assets, less some, for a host to run on.</summary>
public static class AssetCopy
{
    /// <param name="missing">Resources to leave out, by their paths without extension, such as "world/trees".</param>
    /// <returns>The folder that holds the copy.</returns>
    public static string AllBut(TemporaryFolder folder, params string[] missing)
    {
        foreach (string file in Directory.EnumerateFiles(HostOptions.RealAssets, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(HostOptions.RealAssets, file);
            if (missing.Contains(Path.ChangeExtension(path, null).Replace('\\', '/'))) continue;

            string copy = Path.Combine(folder.Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder.Root;
    }
}
