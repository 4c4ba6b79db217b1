namespace Kestrune.Art.Kit;

/// <summary>Gathers the work of all painters.</summary>
internal static class Gallery
{
    /// <summary>Every sheet once: cells that several painters offer under one path share a sheet.</summary>
    public static IEnumerable<Sheet> Sheets() =>
        typeof(Gallery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IPainter)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => ((IPainter)Activator.CreateInstance(type)!).Sheets())
            .GroupBy(sheet => sheet.Path)
            .Select(shares => shares.First() with { Cells = shares.SelectMany(sheet => sheet.Cells) });
}
