/*
 * Produces three sheets: one of camp buildings, one with a loot pile and one of animal dens. The
 * camp, war tent, pit and loot are blueprints whose Paint methods are called back with a pen,
 * while the dens skip blueprints and are built as cells by one method that takes the colours.
 * Three pictures come from the single camp blueprint, one of them through a copy with another
 * body. In the painters y grows upwards and later shapes lie in front.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>Raider camps, in a blood red that nobody takes for a friend's, and the dens of beasts.</summary>
internal sealed class RaiderBuildings : IPainter
{
    private static readonly SKColor Charred = Palette.DarkWood.Shaded(0.3f);
    private static readonly Material Scorched = new(Palette.Earth.Shaded(0.32f), Grain.Specks);
    private static readonly Material Hide = new(Palette.Red.Shaded(0.08f), Grain.Patches);
    /// <summary>
    /// Reads Charred and Hide, so it must stay below them: static fields are set in written order.
    /// </summary>
    private static readonly Style Bloody = new(new(Charred, Grain.Planks), Hide, Palette.Ink);

    private static readonly Blueprint Camp = new("camp", new(3, 3), 200, Scorched, PaintCamp);
    private static readonly Blueprint WarTent = new("war_tent", new(2, 2), 140, Scorched, PaintWarTent);
    private static readonly Blueprint Pit = new("shooting_pit", new(2, 2), 136, Scorched, PaintShootingPit);
    private static readonly Blueprint Loot = new("loot_pile", new(1, 1), 64, Scorched, PaintLoot);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/goblincamp",
        [
            Camp.Picture("base", Camp.PaintBuilt),
            Camp.Picture("palisade", (Camp with { Body = PaintFortifiedCamp }).PaintBuilt),
            Camp.Picture("burning", Camp.PaintDamaged),
            .. WarTent.Cells(),
            .. Pit.Cells(),
        ]),
        new("buildings/lootpile", Loot.Cells()),
        new("buildings/den",
        [
            Den("den", Palette.Stone, Palette.Ink),
            Den("den_wolf", Palette.Stone.Mix(Palette.Slate, 0.4f), Palette.Gold),
            Den("den_bear", Palette.Earth, Palette.Flame),
        ]),
    ];

    // The ground before the great tent stays clear: the game lights the campfire there.
    private static void PaintCamp(Pen pen)
    {
        foreach (var x in Spread.BothSides(62)) pen.Tepee(x, 122, 28, 56, Bloody);
        pen.Yurt(0, 92, 56, Bloody);
        foreach (var x in Spread.BothSides(70)) pen.SkullPole(x, 36, 54, Palette.Red);
        // Each log runs from x = 36 out to 46.8 and rises from 26 to 42, mirrored on the left.
        foreach (var x in Spread.BothSides(36)) pen.Beam(x, 26, x * 1.3f, 42, Palette.Wood, 7);
    }

    /// <summary>
    /// Wraps the plain camp from back to front: the rear stockade and side stakes come before it,
    /// the front stakes after it.
    /// </summary>
    private static void PaintFortifiedCamp(Pen pen)
    {
        pen.Stockade(168, 176, 12, Charred);
        foreach (var y in Spread.Evenly(142, 22, 11))
        {
            // The rows go down from 142 to 22 in steps of 12, so nearer stakes cover farther ones.
            // The last argument has the opposite sign to x, which mirrors the two sides.
            foreach (var x in Spread.BothSides(88)) pen.Stake(x, y, 32, Charred, -x / 14);
        }

        PaintCamp(pen);
        // Stakes stand at 88, 77, 66, 55, 44 and 33 on both sides, leaving a gateway 66 wide in
        // the middle.
        foreach (var x in Spread.Evenly(88, 33, 6).SelectMany(Spread.BothSides)) pen.Stake(x, 7, 30, Charred, -x / 14);
    }

    private static void PaintWarTent(Pen pen)
    {
        pen.Yurt(0, 42, 50, Bloody);
        pen.Shield(-46, 16, Palette.Red);
        pen.SkullPole(50, 8, 40, Palette.Red);
    }

    private static void PaintShootingPit(Pen pen)
    {
        pen.Stockade(98, 108, 10, Charred);
        pen.Tepee(-28, 48, 30, 62, Bloody);
        pen.Target(32, 54, Palette.Red);
        pen.Target(36, 12, Palette.Red);
        pen.Barrel(-40, 10);
        pen.Bone(-6, 18, -15);
    }

    private static void PaintLoot(Pen pen)
    {
        pen.Flag(2, 30, 32, Palette.Red);
        pen.Crate(-14, 26);
        pen.Sack(16, 24);
        pen.Coins(-6, 15, 20);
        pen.Chest(13, 7);
    }

    /// <summary>
    /// The drawing lambda captures rock and eyes, so one method serves all the dens.
    /// </summary>
    private static Cell Den(string name, SKColor rock, SKColor eyes) => Plot.Upright(name, 84, 72, pen =>
    {
        pen.GroundShadow(0, 15, 34, 12);
        pen.Boulder(-16, 18, 21, rock.Shaded(0.1f));
        pen.Boulder(5, 12, 32, rock);
        pen.Foliage(-8, 50, 12, Palette.Leaf);
        pen.Doorway(2, 11, 26, 27, rock.Shaded(0.2f), Palette.Ink);
        // The eyes lie 4.5 to each side of x = 2, the doorway's centre, and must be painted after
        // it.
        foreach (var eye in Spread.BothSides(4.5f)) pen.Fill(Oval(2 + eye, 24, 2.4f, 1.6f), eyes);
        pen.Boulder(-24, 7, 10, rock);
        pen.Boulder(27, 8, 8, rock);
        pen.Bone(6, 7, 12, 12);
    });
}
