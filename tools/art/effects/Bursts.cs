/*
 * Paints the short effects and the campfire as numbered cells on two sheets. Sheets hands each
 * painter to Reel, which turns a frame number into an age. Sparks, Chips and Splinters build on
 * Scatter and Cloud, while Campfire uses periodic motion so that its flames can loop. No state
 * passes between frames, so all motion has to come from the age.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Effects;

/// <summary>Sparks, chips, dust and fire: six frames each, painted about the spot where they happen.</summary>
internal sealed class Bursts : IPainter
{
    /// <summary>
    /// Ages run from 0 to 5/6 and never reach 1. Cloud relies on this: its radius factor falls to
    /// zero near age 0.95 and would be negative beyond it.
    /// </summary>
    private const int Frames = 6;

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/effects64",
        [
            .. Reel("fx_hammer_spark", Sparks),
            .. Reel("fx_chop_chips", Chips),
            .. Reel("fx_club_dust", (pen, age) => Cloud(pen, age, Sand, 21, lift: 4)),
            .. Reel("fx_ram_dust", Splinters),
            .. Reel("fx_death_puff", (pen, age) => Cloud(pen, age, Foam, 20, lift: 14)),
        ]),
        new("world/campfire96", Reel("fx_camp_fire", Campfire)),
    ];

    /// <summary>The frames of an effect, which is painted at an age from 0 up to 1.</summary>
    private static IEnumerable<Cell> Reel(string name, Action<Pen, float> paint) => Enumerable.Range(0, Frames)
        .Select(frame => new Cutout(pen => paint(pen, frame / (float)Frames)).ToCell($"{name}_{frame:00}"));

    private static void Sparks(Pen pen, float age)
    {
        // Frames 0 and 1, at ages 0 and 0.17, pass this test; between them the flash shrinks from
        // full size to 0.7.
        if (age < 0.3f)
        {
            using var flash = pen.At(0, 0, 20 + 120 * age, 1 - 1.8f * age);
            pen.Glow(0, 0, 8, Gold);
            pen.Fill(Polygon(0, -13, 3, -3, 13, 0, 3, 3, 0, 13, -3, 3, -13, 0, -3, -3), SKColors.White);
        }

        Scatter(pen, age, 7, 22, () =>
        {
            // Scatter has turned the x axis along the flight, so negative x makes a tail that
            // points back to the centre.
            var spark = Line(-4 * (1 - age), 0, 0, 0);
            pen.Stroke(spark, Flame, 4.4f * (1 - age));
            pen.Stroke(spark, Sunlight, 2.4f * (1 - age));
        });
    }

    private static void Chips(Pen pen, float age) => Scatter(pen, age, 6, 23, () =>
    {
        using var tumbling = pen.At(0, 0, 400 * age, 1.1f - 0.7f * age);
        pen.Piece(Polygon(-3, -1.5f, 3.5f, -1, 2, 1.8f, -2.5f, 1.2f), Sand);
    });

    private static void Splinters(Pen pen, float age)
    {
        Cloud(pen, age, Stone.Lit(0.4f), 26, lift: 6);
        Chips(pen, age);
    }

    /// <summary>Paints fragments thrown outwards and falling, each facing the way it flies.</summary>
    private static void Scatter(Pen pen, float age, int count, float reach, Action paint)
    {
        // A fragment keeps its course from frame to frame only if the draws repeat, so keep the
        // name and the order: angle first, then reach.
        var dice = new Dice(nameof(Scatter));
        for (var i = 0; i < count; i++)
        {
            // Each fragment gets its own slice of the fan. For seven, the angles lie between about
            // -194 and 14 degrees, which is over the top, as y grows downwards.
            var degrees = -200 + 220 * (i + dice.Between(0.2f, 0.8f)) / count;
            // The fall comes before the turn, so it is straight down whatever the angle; the throw
            // then follows the turned axis.
            using var fallen = pen.At(0, 20 * age * age, degrees);
            using var thrown = pen.At(reach * dice.Between(0.55f, 1.2f) * Spread(age), 0);
            paint();
        }
    }

    private static void Cloud(Pen pen, float age, SKColor colour, float reach, float lift)
    {
        const int puffs = 7;
        var dice = new Dice(nameof(Cloud));
        for (var puff = 0; puff < puffs; puff++)
        {
            var (y, x) = MathF.SinCos(MathF.Tau * puff / puffs);
            var distance = reach * Spread(age) * dice.Between(0.75f, 1.1f);
            var radius = reach * dice.Between(0.24f, 0.42f) * (1 - age * age * 1.1f);
            var ball = Circle(x * distance, y * distance * 0.65f - lift * age, radius);
            pen.Modelled(ball, colour.Lit(0.3f).Faded(0.95f - 0.4f * age));
        }
    }

    // Fast at first and then slowing, as anything thrown through air does.
    private static float Spread(float age) => 1 - 0.72f * (1 - age) * (1 - age);

    private static void Campfire(Pen pen, float age)
    {
        pen.Soft(Oval(0, -1, 20, 9), Flame.Faded(0.4f), 4);
        foreach (var side in (int[])[-1, 1]) pen.Solid(Line(-10 * side, 1, 9 * side, -5).Thick(4.5f), DarkWood);
        // One full turn over the reel brings the flames back to where they began; the added 1, 2
        // and 3 keep the tongues out of step.
        var flicker = MathF.Tau * age;
        pen.Solid(Tongue(9, 27, flicker).Plus(Tongue(5, 17, flicker + 2).Moved(-6, 0)), Flame, 0.8f);
        pen.Fill(Tongue(6, 18, flicker + 1), Gold);
        pen.Fill(Tongue(3.2f, 10, flicker + 3), Sunlight);
        pen.Dot(5 * MathF.Sin(flicker), -26 - 14 * age, 1.6f - age, Gold);
        // The outer stones come first and sit higher, at y -0.7 for x 13 against 4 for x 0, so
        // nearer stones overlap farther ones.
        foreach (var x in (float[])[-13, 13, -7, 7, 0]) pen.Solid(Oval(x, 4 - x * x / 36, 3.8f, 2.8f), Stone, 1);
    }

    private static SKPath Tongue(float width, float height, float flicker)
    {
        var (x, y) = (width * 0.4f * MathF.Sin(flicker), -height * (1 + 0.12f * MathF.Cos(2 * flicker)));
        return Blob(x, y, x, y, width * 0.5f - x, y * 0.65f, width * 1.2f, y * 0.25f, 0, 2, -width * 1.3f, y * 0.25f);
    }
}
