using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Dawn;

/// <summary>"Start the day". It is grey until the day may start, and a press then says why.</summary>
internal sealed class StartButton(GameController game, WidgetKit kit, UiNode parent, string name)
{
    private const float WaitingInkAlpha = 0.8f;

    private readonly Btn _button = kit.MakeButton(parent, name, "Start the day", game.StartDay);

    public UiNode Rt => _button.Rt;

    public void Refresh()
    {
        bool ready = game.MayStartDay;
        _button.SetFace(ready ? ButtonRole.Go : ButtonRole.Off);
        _button.Label.Color = _button.Label.Color.WithAlpha(ready ? 1 : WaitingInkAlpha);
    }
}
