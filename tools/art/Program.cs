// Paints the game's sprite sheets into assets/, the same on every run.
//
//   dotnet run --project tools/art                              every sheet
//   dotnet run --project tools/art -- world/ elves/             the sheets whose paths begin so
//   dotnet run --project tools/art -- --contact out world/      labelled contact sheets in out/, assets untouched

var (contactFolder, prefixes) = args is ["--contact", var folder, .. var rest] ? (folder, rest) : (null, args);

var sheets = Gallery.Sheets()
    .Where(sheet => prefixes.Length == 0 || prefixes.Any(p => sheet.Path.StartsWith(p, StringComparison.Ordinal)))
    .ToList();
if (sheets.Count == 0)
{
    Console.Error.WriteLine("No sheet's path begins like that.");
    return 1;
}

Parallel.ForEach(sheets, sheet =>
{
    if (contactFolder is null) SheetWriter.Write(sheet, AssetsFolder());
    else ContactSheet.Write(sheet, contactFolder);
});
Console.WriteLine($"Painted {sheets.Count} sheets.");
return 0;

static string AssetsFolder()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Kestrune.slnx"))) return Path.Combine(folder.FullName, "assets");
    }

    throw new DirectoryNotFoundException("The art tool must run inside the repository.");
}
