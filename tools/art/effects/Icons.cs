/*
 * Builds the interface pictures, each in a cell of fixed size. Icon moves the origin to the middle
 * of the cell and enlarges a painter that works around zero, so Goods drawings and the local ones
 * go through the same path.
 */
using Kestrune.Art.Figures.Peoples;
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Effects;

/// <summary>The small pictures of the top bar, the cost rows and the Remove tile.</summary>
internal sealed class Icons : IPainter
{
    private const int Side = 64;
    /// <summary>
    /// A drawing some 30 across becomes about 56, which leaves roughly 4 pixels free on each side
    /// of the 64. Larger drawings need their own reduction, as DwarfHead has.
    /// </summary>
    private const float Enlargement = 1.85f;

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/icons",
        [
            Icon("ic_wood", Goods.Logs),
            Icon("ic_stone", Goods.Stones),
            Icon("ic_food", Goods.Provisions),
            Icon("ic_worker", DwarfHead),
            Icon("ic_demolish", Demolition),
        ]),
        new("undead/ic_bodies", [Icon("ic_bodies", Goods.Remains)]),
    ];

    private static Cell Icon(string name, Action<Pen> paint) => new(name, Side, Side, pen =>
    {
        using var centred = pen.At(Side / 2, Side / 2);
        pen.Contoured(Enlargement, paint);
    })
    {
        Pivot = Cell.Centre,
    };

    private static void DwarfHead(Pen pen)
    {
        using var fitted = pen.At(1, -1.5f, scale: 0.7f);
        Dwarves.WorkerHead(pen, Pose.Rest);
    }

    private static void Demolition(Pen pen)
    {
        pen.Piece(Polygon(-2, 13, -1, 4, 5, 3, 4, 8, 6, 13), Stone);
        pen.Piece(Polygon(9, 13, 7, 8, 9, 2, 14, 4, 14, 13), Stone);
        pen.Piece(Polygon(10, -2, 11, -6, 14, -4, 13, -1), Stone);
        // The mallet comes after the rubble so that it lies on top.
        using var swung = pen.At(-9, 6, 40, 1.05f);
        Tools.Mallet(pen, Pose.Rest);
    }
}
