/*
 * Runs the build menu from its button down to the order it gives. Presses only change Open and
 * _category; Refresh then brings the nodes in line with them, and Layout places them. Refresh must
 * come before Layout, because it tells the tray which tiles to arrange. Picking a building or
 * Remove closes the menu and hands over to the game's input.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Building;

/// <summary>The Build button, the bar of categories that it opens, and the tray of the open category.</summary>
internal sealed class BuildMenu
{
    /// <summary>The margin between a panel's edge and its tiles.</summary>
    internal const float Rim = 6;

    private const int NoCategory = -1;
    private const float NarrowestTile = 83;
    private const float TilePadding = 18;

    private readonly GameController _game;
    private readonly Btn _button;
    private readonly UiNode _bar;
    private readonly BuildTray _tray;
    private readonly BuildCategory[] _categories;

    /// <summary>One for each category, then Remove.</summary>
    private readonly List<Btn> _tiles = [];

    /// <summary>
    /// What the arrangement depends on. Open is not part of it, since Arrange places the bar even
    /// while it is hidden.
    /// </summary>
    private readonly Watched<(Rect Button, float RowWidth, int Category)> _arranged = new();
    private int _category = NoCategory;

    public BuildMenu(GameController game, WidgetKit kit, UiNode parent, IconTrim trim)
    {
        _game = game;
        var icons = new BuildingIcons(game.Race, kit, trim);
        // A race without build categories of its own gets those of the dwarves.
        _categories = RaceCatalog.Of(game.Race).Build is [_, ..] own ? own : RaceCatalog.DwarvesInfo.Build;
        _bar = kit.MakeSurface(parent, "BuildMenu", Surface.Card, blocks: true);
        // Tiles are added in the order of _categories, so one index serves both lists. The last
        // building of a category lends it its icon, so a category must not be empty.
        foreach (var (index, (name, items)) in _categories.Index())
            AddTile(kit, name, icons.Of(items[^1]), () => ToggleCategory(index));
        // Remove comes after the categories, so its index never equals _category and it is never
        // marked as chosen.
        AddTile(kit, "Remove", kit.Art("ic_demolish"), StartRemoving);

        _tray = new BuildTray(game, kit, parent, icons, _categories.SelectMany(category => category.Items), Pick);
        _button = kit.MakeTileButton(parent, "Build", "Build", icons.Of(StructureKind.Tower), Toggle, rows: 2);
    }

    /// <summary>The bar of categories shows.</summary>
    public bool Open { get; private set; }

    public bool CategoryOpen => _category != NoCategory;

    /// <summary>Shows the menu while the player is idle, and closes and locks it while orders are closed.</summary>
    public void Refresh(in HudState state)
    {
        var (shown, locked) = (state.ShowsBuild, state.Locked);
        // Closing comes first, so that the lines below already read the closed state.
        if (!shown || locked) Close();
        (_button.Rt.Active, _button.Rt.Interactable, _bar.Active) = (shown, !locked, Open);
        _tray.Show(CategoryOpen ? _categories[_category].Items : []);

        for (int i = 0; i < _tiles.Count; i++) _tiles[i].SetChosen(i == _category);
        if (locked) _button.Dim();
        else _button.Undim();
        if (Open) _button.SetFace(ButtonRole.Active);
    }

    /// <summary>Stacks what shows above the Build button, and returns the height above it all.</summary>
    /// <param name="rowWidth">The width of the screen that the bar and the tray may use.</param>
    public float Layout(Rect button, float rowWidth)
    {
        if (_arranged.Changed((button, rowWidth, _category))) Arrange(button, rowWidth);
        // The topmost part that shows decides the height: the tray if a category is open, else the
        // bar, else the button.
        var last = CategoryOpen ? _tray.Rt : Open ? _bar : _button.Rt;
        return last.Position.Y + last.Size.Y + Gap;
    }

    private void Arrange(Rect button, float rowWidth)
    {
        _button.Rt.PlaceBL(button);
        float room = rowWidth - 2 * (Gap + Rim);
        var bar = new Rect(new(Gap, button.YMax + Gap), new ButtonFlow(_tiles, room, Tap).Frame(Rim));
        _bar.PlaceBL(bar);
        if (!CategoryOpen) return;

        var size = _tray.Arrange(room);
        float overTab = Gap + _tiles[_category].Rt.Position.X;
        // The tray starts above its category's tile but shifts left to stay on the row. With a gap
        // of 10, a row of 600 and a tray of 400, a tile at 250 gives 190. A tray wider than the
        // row starts at the gap.
        float x = MathF.Min(overTab, MathF.Max(Gap, rowWidth - Gap - size.X));
        _tray.Rt.PlaceBL(new Rect(x, bar.YMax + Gap, size.X, size.Y));
    }

    private void AddTile(WidgetKit kit, string name, Sprite? icon, Action action)
    {
        var tile = kit.MakeTileButton(_bar, name, name, icon, action, rows: 2);
        tile.Width = WidgetKit.WidthFor(name, NarrowestTile, TilePadding);
        _tiles.Add(tile);
    }

    /// <summary>
    /// Opening and closing both clear the category, so the bar opens without a tray.
    /// </summary>
    private void Toggle() => (Open, _category) = (!Open, NoCategory);

    /// <summary>
    /// Pressing the open category again closes its tray but leaves the bar.
    /// </summary>
    private void ToggleCategory(int index) => _category = index == _category ? NoCategory : index;

    private void Close() => (Open, _category) = (false, NoCategory);

    private void StartRemoving()
    {
        Close();
        _game.Input.SetDemolish();
    }

    private void Pick(StructureKind kind)
    {
        // Shortfall is null when the stocks cover the price. Otherwise its text, such as "needs 5
        // more wood", ends the message, and the menu stays open for another choice.
        if (Price.Of(kind).Shortfall(_game.World) is { } lack)
        {
            _game.Say($"Not enough for {RaceWords.ABuilding(_game.Race, kind)}: {lack}.", warning: true);
            return;
        }

        Close();
        _game.Input.SetBuild(kind);
    }
}
