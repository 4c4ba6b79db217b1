using Kestrune.Art.Buildings.Defences;
using Kestrune.Art.Buildings.Races;

namespace Kestrune.Art.Buildings;

/// <summary>The build menu's icons for the dwarves and the humans: the things themselves, shrunk to fit.</summary>
internal sealed class BuildIcons : IPainter
{
    private const int Side = 96;

    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/icons",
        [
            Icon("woodwall", Stretch(Walls.Wood)),
            Icon("stonewall", Stretch(Walls.Stone)),
            Icon("gate", Plot.Upright("", 76, 84, pen => Gates.PaintAcross(pen, Walls.Stone, open: false))),
            Icon("farm", Plot.Upright("", 192, 200, Fields.PaintRipeFarm)),
            Icon("bridge", Crossings.Span("", 0, "built")),
            Icon("fishingpier", Crossings.Pier("", 0, "built")),
            Icon("tower", DwarfBuildings.Tower),
            Icon("watchtower", DwarfBuildings.Watchtower),
            Icon("home", DwarfBuildings.Home),
            Icon("barracks", DwarfBuildings.Barracks),
            Icon("range", DwarfBuildings.Range),
            Icon("storehouse", DwarfBuildings.Storehouse),
            Icon("drillyard", HumanBuildings.DrillYard),
            Icon("butts", HumanBuildings.Butts),
            Icon("stable", HumanBuildings.Stable),
            Icon("market", HumanBuildings.Market),
        ]),
    ];

    // Two ends of wall, back to back.
    private static Cell Stretch(WallStyle wall) => Plot.Upright("", 100, 80, pen =>
    {
        foreach (var (x, arms) in new[] { (-32, Arms.E), (32, Arms.W) })
        {
            using var place = pen.At(x, 0);
            using var cell = pen.Inside(Shapes.Box(-32, 0, Cell.Tile, 80));
            wall.PaintBuilt(pen, arms);
        }
    });

    private static Cell Icon(string kind, Blueprint building) =>
        Icon(kind, Plot.Upright("", building.Plot.Width + 4, building.Height + 2, building.PaintBuilt));

    private static Cell Icon(string kind, Cell picture)
    {
        var scale = Side / (float)Math.Max(picture.Height, picture.Width * 0.6f);
        return new($"icon_{kind}", (int)(picture.Width * scale), (int)(picture.Height * scale), pen =>
        {
            using var shrunk = pen.At(0, 0, scale: scale);
            picture.Paint(pen);
        });
    }
}
