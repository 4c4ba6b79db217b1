/*
 * Shows a button for a group slot while the map is in view and a living unit of ours is in that
 * group. Refresh must come before Layout: it fills the list of wanted chips that Layout places,
 * and turns back on a chip that Layout hid for lack of a place. Marking and finding places are
 * skipped while the values they depend on stay the same. A press replaces the game's selection,
 * and the next Refresh moves the mark.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>A numbered button down the left for each group that has members. A press selects the group.</summary>
internal sealed class GroupChips
{
    private readonly GameController _game;
    private readonly HudScreen _screen;
    private readonly Btn[] _chips;
    private readonly List<Btn> _wanted = [];
    private readonly Watched<(int Tick, int Orders, int Selection)> _marked = new();
    private readonly Watched<(int Count, Rect Room, HudLayout.Frame Frame, float Side)> _arranged = new();
    private Rect[] _places = [];

    public GroupChips(GameController game, WidgetKit kit, HudScreen screen)
    {
        (_game, _screen) = (game, screen);
        var layer = screen.Layer(HudLayer.Groups);
        _chips =
        [
            .. Enumerable.Range(1, Balance.GroupSlots)
                .Select(slot => kit.MakeButton(layer, $"Group{slot}", $"{slot}", () => Select(slot))),
        ];
    }

    public void Refresh(in HudState state)
    {
        _wanted.Clear();
        for (int i = 0; i < _chips.Length; i++)
        {
            _chips[i].Rt.Active = state.MapInView && GroupUi.Occupied(_game.World, i + 1);
            if (_chips[i].Rt.Active) _wanted.Add(_chips[i]);
        }

        // The count is tested first, so while no chip shows, the watched key is left alone and a
        // change in the meantime is still noticed when a chip appears.
        if (_wanted.Count > 0 && _marked.Changed((_game.World.Tick, _game.Log.Count, state.SelectionKey))) Mark();
    }

    /// <summary>Fits the chips into a room from its top left. Those for which there is no place are hidden.</summary>
    public void Layout(Rect room, in HudLayout.Frame frame)
    {
        if (_wanted.Count == 0) return;
        float side = HudLayout.ChipSide(_screen.MmPerUnit);
        // The places depend on how many chips show, not on which: groups 2 and 5 get the same two
        // places as groups 1 and 3.
        if (_arranged.Changed((_wanted.Count, room, frame, side))) _places = FindPlaces(room, frame, side);
        for (int i = 0; i < _wanted.Count; i++)
        {
            if (i < _places.Length) _wanted[i].Rt.PlaceBL(_places[i]);
            else _wanted[i].Rt.Active = false;
        }
    }

    private Rect[] FindPlaces(Rect room, in HudLayout.Frame frame, float side)
    {
        int count = _wanted.Count;
        // If the room has places for only 4 of 5 chips, the empty result makes Layout hide all
        // five.
        if (HudLayout.GroupChips(count, room, side).Length < count) return [];
        var standing = HudLayout.DefaultRects(frame);
        return HudLayout.ChipsUnderBudget(standing, count, room, side, _screen.Inset, _screen.FullSize);
    }

    private void Mark()
    {
        int? shared = GroupUi.SharedGroup(_game.World, _game.Selection);
        // A mixed selection gives null and an ungrouped one gives 0. Neither equals a slot, which
        // starts at 1, so no chip is marked.
        for (int i = 0; i < _chips.Length; i++) _chips[i].SetChosen(shared == i + 1);
    }

    private void Select(int slot)
    {
        // Pressing for a group that has emptied since the last Refresh leaves the selection as it
        // was.
        if (GroupUi.Members(_game.World, slot) is not { Count: > 0 } members) return;
        _game.Selection.Clear();
        _game.Selection.AddRange(members);
        _game.HasInspect = false;
    }
}
