/*
 * Shows a chip for each occupied group, marks the one that matches the selection, and selects a
 * group's members on a press. Refresh decides which chips are wanted, and Layout then places them
 * or hides them, so Layout must follow each Refresh. Both skip their costly part while its inputs
 * are unchanged: the marks are keyed by _marked, the places by _arranged.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>A numbered button down the left for each group that has members. A press selects the group.</summary>
public sealed class GroupChips
{
    private readonly GameController _game;
    private readonly HudScreen _screen;
    /// <summary>
    /// One chip per slot for good, with slot n at index n - 1.
    /// </summary>
    private readonly Btn[] _chips;
    /// <summary>
    /// The chips that the last Refresh made active, in slot order. Entry i takes place i.
    /// </summary>
    private readonly List<Btn> _wanted = [];
    private (int Tick, int Orders, int Selection)? _marked;
    /// <summary>
    /// The inputs that _places was found for. The default has a count of zero, which Layout never
    /// compares, so the first real layout always computes.
    /// </summary>
    private (int Count, Rect Room, HudLayout.Frame Frame, float Side) _arranged;
    private Rect[] _places = [];

    public GroupChips(GameController game, WidgetKit kit, HudScreen screen)
    {
        (_game, _screen) = (game, screen);
        var layer = screen.Layer(HudLayer.Groups);
        _chips =
        [
            .. Enumerable.Range(1, World.LastGroupSlot)
                .Select(slot => kit.MakeButton(layer, $"Group{slot}", $"{slot}", () => Select(slot))),
        ];
        Panels = [.. _chips.Select(chip => chip.Rt)];
        Refresh(shown: false);
    }

    /// <summary>What the chips can cover the map with.</summary>
    public UiNode[] Panels { get; }

    public void Refresh(bool shown)
    {
        _wanted.Clear();
        for (int i = 0; i < _chips.Length; i++)
        {
            _chips[i].Rt.Active = shown && GroupUi.Occupied(_game.World, i + 1);
            if (_chips[i].Rt.Active) _wanted.Add(_chips[i]);
        }

        if (_wanted.Count > 0) MarkSelectedGroup();
    }

    /// <summary>Fits the chips between two heights. Those for which there is no room are hidden.</summary>
    /// <param name="top">The depth from the top of the safe rectangle at which the chips start.</param>
    public void Layout(float top, float bottom, in HudLayout.Frame frame)
    {
        if (_wanted.Count == 0) return;
        // What remains between the two margins: a height of 1000 with 100 above and 300 below
        // leaves 600.
        var room = new Rect(HudLayout.Gap, bottom, _screen.FeedWidth, _screen.Size.Y - top - bottom);
        var wanted = (_wanted.Count, room, frame, HudLayout.ChipSide(_screen.MmPerUnit));
        if (wanted != _arranged)
        {
            _arranged = wanted;
            _places = FindPlaces();
        }

        // Runs even when the places are unchanged, because Refresh has switched all wanted chips
        // on again and those without a place must be hidden anew.
        for (int i = 0; i < _wanted.Count; i++)
        {
            if (i < _places.Length) _wanted[i].Rt.PlaceBL(_places[i]);
            else _wanted[i].Rt.Active = false;
        }
    }

    private Rect[] FindPlaces()
    {
        var (count, room, frame, side) = _arranged;
        // All or nothing: if five chips are wanted and the room holds four, no places are returned
        // and Layout hides all five.
        if (HudLayout.GroupChips(count, room, side).Length < count) return [];
        var standing = HudLayout.DefaultRects(frame);
        return HudLayout.ChipsUnderBudget(standing, count, room, side, _screen.Inset, _screen.FullSize);
    }

    private void MarkSelectedGroup()
    {
        // A change in a group's members is noticed only if the tick, the log's count or the
        // selection's key moves with it.
        var now = (_game.World.Tick, _game.Log.Count, SelectedUnits.Key(_game.Selection));
        if (now == _marked) return;
        _marked = now;
        int? shared = GroupUi.SharedGroup(_game.World, _game.Selection);
        // With no shared group the comparison with null is false, which clears every mark. Group 3
        // marks index 2.
        for (int i = 0; i < _chips.Length; i++) _chips[i].SetChosen(shared == i + 1);
    }

    private void Select(int slot)
    {
        // A group that has emptied leaves the current selection alone.
        if (GroupUi.Members(_game.World, slot) is not { Count: > 0 } members) return;
        _game.Selection.Clear();
        _game.Selection.AddRange(members);
        _game.HasInspect = false;
    }
}
