/*
 * Supplies the building blocks that painters put together into structures, as extension methods on
 * Pen. Surface is the base of most solid parts: outline, colour and grain, then light, while
 * Texture alone gives colour and grain with no outline. Walls, roofs and towers are composed from
 * it, and shapes such as Arch and Disc are shared by several parts. Nothing is sorted by depth, so
 * within a part, and between parts, whatever is nearer has to be painted later. Light falls from
 * the west: east sides are darkened, west sides lit.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>Walls, roofs and openings, seen from the south and above. Each stands with its middle on (x, y).</summary>
internal static class Architecture
{
    /// <summary>How flat a circle on the ground looks.</summary>
    public const float Foreshortening = 0.38f;

    /// <summary>
    /// How far a roof overhangs its wall on either side: a wall 50 wide carries a roof 60 wide.
    /// </summary>
    private const float Eaves = 5;

    public static readonly SKColor Lamplight = Palette.Gold.Lit(0.35f);

    public static void Surface(this Pen pen, SKPath shape, Material material)
    {
        // A stroke lies half inside its path. The texture covers that half, so twice the width
        // leaves one full outline outside the shape.
        pen.Stroke(shape, Palette.Ink, Pen.OutlineWidth * 2);
        pen.Texture(shape, material);
        pen.Gradient(shape, Palette.Shade.Faded(0.14f), Palette.Sunlight.Faded(0.1f));
    }

    public static void Texture(this Pen pen, SKPath shape, Material material)
    {
        pen.Fill(shape, material.Colour);
        // The grain is laid over the whole bounding box, so without this clip it would spill past
        // a slanted or curved edge.
        using var inside = pen.Inside(shape);
        material.Grain.Cover(pen, shape.TightBounds, material.Colour);
    }

    /// <summary>A surface that curves away from the light.</summary>
    public static void Rounded(this Pen pen, SKPath shape, Material material)
    {
        var width = shape.TightBounds.Width;
        pen.Surface(shape, material);
        // Taking away a copy moved west leaves a crescent along the east side, here dark; the next
        // line does the reverse for a thin lit one. At a width of 50 the copies move by 10 and
        // 3.5.
        pen.Fill(shape.Minus(shape.Moved(-width * 0.2f, 2)), Palette.Shade.Faded(0.26f));
        pen.Fill(shape.Minus(shape.Moved(width * 0.07f, -1)), Palette.Sunlight.Faded(0.24f));
    }

    public static void Wall(this Pen pen, float x, float y, float width, float height, Material material) =>
        pen.Surface(Box(x - width / 2, y, width, height, 1.5f), material.Shaded(0.04f));

    /// <summary>A hipped roof whose ridge runs east to west.</summary>
    public static void Roof(this Pen pen, float x, float y, float width, float height, Style style)
    {
        using var place = pen.At(x, y);
        // The hips lean in with the height, but by no more than 0.3 of the width, so the ridge
        // keeps at least 0.4 of the width plus 10. Width 100 and height 40 give an eave of 55 and
        // a ridge of 44.6.
        float eave = width / 2 + Eaves, ridge = eave - Math.Min(height * 0.26f, width * 0.3f);
        pen.Fill(Box(-width / 2, -6, width, 6), Palette.Shade.Faded(0.35f));
        pen.Surface(Polygon(-eave, 0, eave, 0, ridge, height, -ridge, height), style.Roof);
        pen.Fill(Polygon(eave, 0, ridge, height, ridge - 4, 0), Palette.Shade.Faded(0.28f));
        pen.Fill(Polygon(-eave, 0, -ridge, height, 4 - ridge, 0), Palette.Sunlight.Faded(0.2f));
        pen.Beam(-ridge, height, ridge, height, style.Trim, 4);
    }

    /// <summary>A house that shows its long side.</summary>
    public static void House(this Pen pen, float x, float y, float width, float wall, float roof, Style style)
    {
        // The wall comes first, because the roof also throws its shade on the 6 below the eaves.
        pen.Wall(x, y, width, wall, style.Wall);
        pen.Roof(x, y + wall, width, roof, style);
    }

    /// <summary>A house that shows its gable, with the roof running <paramref name="depth"/> back.</summary>
    public static void Gable(this Pen pen, float x, float y, float width, float wall, float depth, Style style)
    {
        using var place = pen.At(x, y);
        // Width 50 and wall 30 give half 25, eave 30, low 27 and peak 49. The overhanging edge
        // thus passes just above the wall's corner at (25, 30).
        float half = width / 2, eave = half + Eaves, low = wall - 3, peak = wall + width * 0.38f;
        var front = Polygon(-half, 0, half, 0, half, wall, 0, peak, -half, wall);
        var verge = Line(-eave, low, 0, peak, eave, low);
        pen.Surface(front, style.Wall);
        // Cut to the front, so that the shade of the overhang does not fall beside the house.
        pen.Fill(verge.Moved(0, -4).Thick(7).Within(front), Palette.Shade.Faded(0.3f));
        pen.Surface(Polygon(-eave, low, 0, peak, 0, peak + depth, -eave, low + depth), style.Roof.Lit(0.14f));
        pen.Surface(Polygon(eave, low, 0, peak, 0, peak + depth, eave, low + depth), style.Roof.Shaded(0.2f));
        // The trim comes last and covers the seams where the two slopes meet each other and the
        // front.
        pen.Solid(verge.Thick(3.5f).Plus(Line(0, peak, 0, peak + depth).Thick(3)), style.Trim);
    }

    /// <summary>A square tower with battlements.</summary>
    public static void Keep(this Pen pen, float x, float y, float width, float height, Material stone)
    {
        // The origin is the top of the wall, so the shaft is painted downwards from here and the
        // battlements upwards.
        using var place = pen.At(x, y + height);
        float half = width / 2 + 4, depth = width * 0.55f;
        pen.Wall(0, -height, width, height, stone);
        pen.Fill(Box(half - 13, -height, 9, height), Palette.Shade.Faded(0.2f));
        pen.Fill(Box(-width / 2, -12, width, 8), Palette.Shade.Faded(0.3f));
        pen.Solid(Box(-half, -6, half * 2, depth + 6, 2), stone.Colour.Lit(0.2f));
        pen.Fill(Box(5 - half, 4, half * 2 - 10, depth - 8, 2), stone.Colour.Shaded(0.45f));
        // The back row comes first, so that the front one overlaps it. It ends at depth + 4, which
        // adds to the height a cell needs.
        foreach (var row in new[] { depth - 5, 1 })
        {
            // These are left edges, hence half - 9: the last merlon, 9 wide, ends flush with the
            // platform. A keep 64 wide gets 5 to a row.
            foreach (var merlon in Spread.Evenly(-half, half - 9, (int)(width / 16) + 1))
                pen.Solid(Box(merlon, row, 9, 9, 1), stone.Colour.Lit(0.3f), 1);
        }
    }

    public static void Cylinder(this Pen pen, float x, float y, float radius, float height, Material material)
    {
        // The disc rounds off the foot, so a cylinder reaches below y by 0.38 of its radius: 7.6
        // for a radius of 20.
        pen.Rounded(Disc(x, y, radius).Plus(Box(x - radius, y, radius * 2, height)), material);
        pen.Solid(Disc(x, y + height, radius), material.Colour.Lit(0.2f));
    }

    /// <summary>A tent or a pointed roof, its sides sagging a little.</summary>
    public static void Cone(this Pen pen, float x, float y, float radius, float height, Material material)
    {
        using var place = pen.At(x, y);
        float waist = radius * 0.38f, middle = height * 0.42f, hem = -radius * Foreshortening, r = radius;
        // At 0.42 of the height a straight side would stand 0.58 of the radius out; the waist of
        // 0.38 makes the sag. The hem dips below y as the front of a round foot.
        pen.Rounded(
            Blob(0, height, 0, height, waist, middle, r, 0, r, 0, r * 0.6f, hem, -r * 0.6f, hem, -r, 0, -r, 0,
                -waist, middle),
            material);
    }

    public static void Dome(this Pen pen, float x, float y, float radius, float height, Material material) =>
        pen.Rounded(DomeShape(x, y, radius, height), material);

    /// <summary>
    /// Keeps the upper half of an oval centred on y, so the top is at y + height, and adds a disc
    /// as the rounded foot.
    /// </summary>
    public static SKPath DomeShape(float x, float y, float radius, float height) =>
        Oval(x, y, radius, height).Within(Box(x - radius, y, radius * 2, height)).Plus(Disc(x, y, radius));

    /// <summary>A circle that lies on the ground.</summary>
    public static SKPath Disc(float x, float y, float radius) => Oval(x, y, radius, radius * Foreshortening);

    /// <summary>
    /// The box is rounded at all four corners but starts a full width too low, and the clip at y
    /// cuts the lower ones off. At 20 by 30 it runs from -20 to 30, its lower corners end at -10,
    /// and a square foot with a round head remains. A height under half the width would cut into
    /// the head.
    /// </summary>
    public static SKPath Arch(float x, float y, float width, float height) =>
        Box(x - width / 2, y - width, width, height + width, width / 2).Within(Box(x - width, y, width * 2, height));

    public static void Door(this Pen pen, float x, float y, float width, float height, SKColor frame)
    {
        // Adding 7 to the width and 3.5 to the height leaves an equal rim of 3.5 at the sides and
        // the head.
        pen.Solid(Arch(x, y, width + 7, height + 3.5f), frame);
        pen.Surface(Arch(x, y, width, height), Material.Planks);
        pen.Solid(Circle(x + width * 0.22f, y + height * 0.42f, 1.4f), Palette.Gold, 0.8f);
    }

    /// <summary>An open way in, with <paramref name="glow"/> lighting its floor.</summary>
    public static void Doorway(this Pen pen, float x, float y, float width, float height, SKColor frame, SKColor glow)
    {
        pen.Solid(Arch(x, y, width + 8, height + 4), frame);
        pen.Solid(Arch(x, y, width, height), Palette.Ink, 0.8f);
        pen.Gradient(Arch(x, y, width - 2, height * 0.9f), glow, Palette.Ink);
    }

    /// <summary>The dark slit of a tent, its flaps folded back.</summary>
    public static void Flap(this Pen pen, float x, float y, float height, SKColor lining)
    {
        // The shape is drawn 30 high and scaled as a whole, so its width follows: a height of 45
        // makes it 48 wide instead of 32.
        using var place = pen.At(x, y, scale: height / 30);
        pen.Solid(Polygon(-16, 3, -9, 0, 9, 0, 16, 3, 0, 30), lining, 1);
        pen.Gradient(Polygon(-10, 0, 10, 0, 0, 29), Palette.Ink.Mix(Palette.Flame, 0.35f), Palette.Ink);
    }

    public static void Window(this Pen pen, float x, float y, SKColor? light = null)
    {
        pen.Solid(Arch(x, y, 10, 14), light ?? Lamplight);
        // One path goes up, back down to y + 6 and across, so the faded ink does not darken twice
        // where the bars cross.
        pen.Stroke(Line(x, y, x, y + 14, x, y + 6, x - 5, y + 6, x + 5, y + 6), Palette.Ink.Faded(0.7f));
    }

    public static void Chimney(this Pen pen, float x, float y, float width, float height)
    {
        pen.Wall(x, y, width, height, Material.Granite);
        // The cap overlaps the shaft by 4 and ends 7 above the given height.
        pen.Solid(Box(x - width / 2 - 2, y + height - 4, width + 4, 11, 2), Palette.Stone.Lit());
        pen.Fill(Box(x - width / 2 + 2, y + height + 1, width - 4, 4, 1), Palette.Ink);
    }

    public static void Steps(this Pen pen, float x, float y, float width, SKColor stone)
    {
        // The steps lie south of y, down to y - 9. The upper one is painted second and overlaps
        // the lower by 2.
        pen.Solid(Box(x - width / 2 - 4, y - 9, width + 8, 6, 1), stone, 1);
        pen.Solid(Box(x - width / 2, y - 5, width, 5, 1), stone.Lit(0.15f), 1);
    }

    public static void Beam(this Pen pen, float x0, float y0, float x1, float y1, SKColor colour, float width = 3) =>
        pen.Solid(Line(x0, y0, x1, y1).Thick(width), colour, 1.2f);

    /// <summary>Cross-braced legs under a railed platform.</summary>
    public static void Stilts(this Pen pen, float x, float y, float width, float height, Material deck)
    {
        using var place = pen.At(x, y);
        float foot = width / 2 - 3, head = foot - 5;
        foreach (var side in Spread.BothSides(1))
        {
            pen.Beam(side * head, 16, side * (head - 3), height, deck.Colour.Shaded(0.4f), 4);
            // Each brace crosses to the other leg, from 10 up to height - 10, so it needs a height
            // above 20 to rise at all.
            pen.Beam(side * foot, 10, -side * head, height - 10, deck.Colour.Shaded(0.15f));
        }

        // A loop of its own, so that both front legs cover both braces; the platform then hides
        // their heads.
        foreach (var side in Spread.BothSides(1)) pen.Beam(side * foot, 0, side * head, height, deck.Colour, 5);
        pen.Lookout(0, height, width, deck);
    }

    /// <summary>A boarded platform to stand on.</summary>
    public static void Lookout(this Pen pen, float x, float y, float width, Material deck)
    {
        // The far parapet comes first. The front boards hide its lower 5, and 11 of it shows above
        // them.
        pen.Wall(x, y + 10, width - 4, 16, deck.Shaded(0.45f));
        pen.Wall(x, y, width, 15, deck);
        pen.Beam(x - width / 2, y + 15, x + width / 2, y + 15, deck.Colour.Lit());
    }

    /// <summary>A roof on four posts.</summary>
    public static void Shelter(this Pen pen, float x, float y, float width, float posts, float roof, Style style)
    {
        // The dark back wall starts 10 up, so posts has to be more than 10. The roof comes last
        // and covers the heads of the posts.
        pen.Wall(x, y + 10, width - 6, posts - 10, style.Wall.Shaded(0.5f));
        foreach (var side in Spread.BothSides(width / 2 - 3)) pen.Beam(x + side, y, x + side, y + posts, style.Trim, 4);
        pen.Roof(x, y + posts, width, roof, style);
    }
}
