/*
 * Sets up four readouts side by side and keeps their figures and colours current. The constructor
 * lays them out from left to right and derives the row's width from where the last one ends.
 * Refresh works at two paces: texts are written only when a watched value changes, but colours are
 * followed on each call because a flash fades with time. For the Undead the third readout counts
 * bodies in place of food.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>The row of readouts: wood, stone, food (or the Undead's bodies) and people.</summary>
internal sealed class Stocks
{
    private const float Spacing = 6;
    private const float StockWidth = 44;
    private const float ThirdStoreWidth = 66;
    private const float PeopleWidth = 58;

    private readonly GameController _game;
    private readonly Readout _wood, _stone, _third, _people;
    /// <summary>
    /// Must hold every value the texts are made from; one left out would leave its figure stale.
    /// </summary>
    private readonly Watched<(int Wood, int Stone, int Bodies, int Fallen, FoodOutlook Food, int People, int Beds)>
        _written = new();

    /// <param name="head">The icon of the race's people, when it has one of its own.</param>
    public Stocks(GameController game, WidgetKit kit, UiNode panel, Sprite? head)
    {
        _game = game;
        float x = HudLayout.Pad;
        _wood = Add("Wood", kit.Art("ic_wood"), StockWidth);
        _stone = Add("Stone", kit.Art("ic_stone"), StockWidth);
        _third = Add(RaceNames.ThirdStore(game.Race), kit.Art(Undead ? "ic_bodies" : "ic_food"), ThirdStoreWidth);
        _people = Add(RaceWords.Cap(RaceWords.People(game.Race)), head ?? kit.Art("ic_worker"), PeopleWidth);
        // Swaps the spacing after the last readout for the margin. With all four icons present the
        // readouts take 74 + 74 + 96 + 88 = 332, and three gaps of 6 make 350 between the margins.
        Width = x - Spacing + HudLayout.Pad;

        Readout Add(string word, Sprite? icon, float figureWidth)
        {
            var readout = new Readout(panel, word, icon, x, figureWidth);
            // Uses the readout's real width, which grows when a word stands in for a missing icon.
            x += readout.Rt.Size.X + Spacing;
            return readout;
        }
    }

    public float Width { get; }

    /// <summary>The readout of food; null for a race that keeps none.</summary>
    public UiNode? Food => Undead ? null : _third.Rt;

    private bool Undead => _game.Race == Race.Undead;

    public void Refresh(in FoodOutlook food)
    {
        var world = _game.World;
        var (people, beds) = (world.DwarfCount(), world.Housing());
        if (_written.Changed((world.Wood, world.Stone, world.Bodies, world.Fallen, food, people, beds)))
        {
            _wood.Write($"{world.Wood}");
            _stone.Write($"{world.Stone}");
            _third.Write(Undead ? Bodies(world) : FoodText.ReadoutRich(food));
            _people.Write($"{people}/{beds}");
        }

        float now = _game.Services.Time.Now;
        _wood.Follow(world.Wood, UiSkin.Ink, now);
        _stone.Follow(world.Stone, UiSkin.Ink, now);
        // The flash follows the stock itself, while the resting ink warns of a shortage at dawn,
        // so the figure can flash green and settle to the warning colour.
        _third.Follow(Undead ? world.Bodies : world.Food, FoodText.StoreShort(food) ? UiSkin.InkWarn : UiSkin.Ink, now);
        _people.Follow(people, UiSkin.Ink, now);
    }

    /// <summary>
    /// Five bodies and two fallen read "5 +2"; with no fallen the second part is dropped.
    /// </summary>
    private static string Bodies(World world) =>
        world.Fallen > 0 ? $"{world.Bodies} +{world.Fallen}" : $"{world.Bodies}";
}
