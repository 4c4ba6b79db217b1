using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Effects;

/// <summary>What the game lays over or under a body: loads, the fisher's net and the bat's shadow.</summary>
internal sealed class Props : IPainter
{
    private const int NetFlightFrames = 5;
    private const float LoadScale = 0.85f;

    // The game hangs a load at head height. Painted this far below that point, it rests in the arms or on the back.
    private const float LoadDrop = 26;
    private const float LootDrop = 20;

    public IEnumerable<Sheet> Sheets() =>
    [
        new("dwarves/bundles",
        [
            Load("bundle_wood", Goods.Logs, LoadDrop),
            Load("bundle_stone", Goods.Stones, LoadDrop),
            Load("bundle_food", Goods.Provisions, LoadDrop),
        ]),
        new("goblins/lootbundle", [Load("lootbundle", Goods.Loot, LootDrop)]),
        new("dwarves/fish_basket", [Load("fish_basket", Goods.Creel, -7)]),
        new("dwarves/net_fx", Enumerable.Range(0, NetFlightFrames + 1).Select(Net)),
        new("undead/batshadow", [new Cutout(BatShadow).ToCell("batshadow")]),
    ];

    private static Cell Load(string name, Action<Pen> paint, float drop) => new Cutout(pen =>
    {
        using var held = pen.At(0, drop);
        pen.Contoured(LoadScale, paint);
    }).ToCell(name);

    private static void BatShadow(Pen pen) => pen.Soft(Oval(0, -2, 15, 5), Shade.Faded(0.6f), 2);

    /// <summary>The net, about the fisher's feet: it opens along an arc and ends on the water.</summary>
    private static Cell Net(int frame) => new Cutout(pen =>
    {
        var flown = frame / (float)NetFlightFrames;
        var (x, y) = (32 + 68 * flown, -38 + 44 * flown - 26 * MathF.Sin(MathF.PI * flown));
        var (width, height) = (7 + 14 * flown, 7 + 3 * flown);
        var net = Oval(x, y, width, height);
        if (frame == NetFlightFrames) pen.Stroke(Oval(x, y, width + 4, height + 3), Foam.Faded(0.6f), 1.5f);
        pen.Stroke(Curve(20, -22, 20 + 25 * flown, y + 4, x - width, y), Linen, 1.2f);
        Tools.Mesh(pen, net, Linen);
        pen.Stroke(net, Leather, 1.4f);
        for (var turn = 0.3f; turn < MathF.Tau; turn += MathF.Tau / 6)
            pen.Piece(Circle(x + width * MathF.Cos(turn), y + height * MathF.Sin(turn), 1.5f), Flame);
    }).ToCell($"net_fx_{frame:00}");
}
