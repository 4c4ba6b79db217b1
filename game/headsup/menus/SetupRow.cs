using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>A question of the setup on the screen: its caption, and a tab for each answer.</summary>
internal sealed class SetupRow
{
    /// <summary>The height of a caption that stands above its tabs.</summary>
    public const float CaptionHeight = 30;

    private const float TabMargins = 14;
    private const int SmallestText = 12;

    /// <summary>The chosen tab is bold, and so wider than its estimate.</summary>
    private const float BoldAllowance = 1.15f;

    private static readonly float LongLabelRoom =
        WidgetKit.TextWidthEstimate("Ratfolk (soon)", UiScale.Caption) + TabMargins;

    private readonly SetupQuestion _question;
    private readonly UiText _caption;
    private readonly Tab[] _tabs;

    /// <param name="answered">Hears the number of an answer that was tapped and may be taken.</param>
    public SetupRow(WidgetKit kit, UiNode parent, SetupQuestion question, Action<int> answered)
    {
        _question = question;
        _caption = WidgetKit.MakeText(parent, "Row" + question.Caption, UiScale.Body, TextAlign.MiddleLeft);
        _caption.Text = question.Caption;
        _tabs = [.. question.Answers.Select(MakeTab)];

        Tab MakeTab(string answer, int index)
        {
            bool ready = question.Ready(index);
            var (longLabel, shortLabel) = ready ? (answer, answer) : ($"{answer} (soon)", $"{answer}\nsoon");
            var button = kit.MakeButton(parent, question.Caption + longLabel, longLabel, () =>
            {
                if (ready) answered(index);
            });
            (button.Tab, button.Label.BestFitMin, button.Label.Wraps) = (true, null, false);
            button.Label.Stretch();
            return new Tab(button, ready, longLabel, shortLabel);
        }
    }

    public void Show(GameSettings settings)
    {
        int selected = _question.Selected(settings);
        for (int i = 0; i < _tabs.Length; i++)
        {
            var (button, ready, _, _) = _tabs[i];
            button.SetFace(i == selected ? ButtonRole.Active : ready ? ButtonRole.Idle : ButtonRole.Off);
            button.Label.Color =
                i == selected ? UiSkin.LabelInk(Face.TabOn) : UiSkin.Ink.WithAlpha(ready ? 1 : Btn.DisabledInkAlpha);
        }
    }

    /// <param name="corner">The row's top left, from its parent's.</param>
    /// <param name="inlineCaption">The width of a caption that stands beside the tabs; null to put it above.</param>
    public void Layout(Vector2 corner, float width, float? inlineCaption)
    {
        if (inlineCaption is { } captionWidth)
        {
            _caption.Place(Anchors.TopLeft, corner.X, corner.Y, captionWidth, Tap);
            PlaceTabs(corner.X + captionWidth + Gap, corner.Y, width - captionWidth - Gap);
        }
        else
        {
            _caption.Place(Anchors.TopLeft, corner.X, corner.Y, width, CaptionHeight);
            PlaceTabs(corner.X, corner.Y - CaptionHeight, width);
        }
    }

    private void PlaceTabs(float left, float top, float width)
    {
        float tabWidth = (width - Gap * (_tabs.Length - 1)) / _tabs.Length;
        for (int i = 0; i < _tabs.Length; i++)
        {
            var (button, _, longLabel, shortLabel) = _tabs[i];
            button.Rt.Place(Anchors.TopLeft, left + (tabWidth + Gap) * i, top, tabWidth, Tap);
            button.Label.Text = tabWidth < LongLabelRoom ? shortLabel : longLabel;
            button.Label.FontSize = FittingSize(button.Label.Text, tabWidth);
        }
    }

    private static int FittingSize(string label, float tabWidth)
    {
        float wanted = WidgetKit.TextWidthEstimate(label, UiScale.Body) * BoldAllowance;
        return Math.Clamp((int)((tabWidth - TabMargins) * UiScale.Body / wanted), SmallestText, UiScale.Body);
    }

    private readonly record struct Tab(Btn Button, bool Ready, string LongLabel, string ShortLabel);
}
