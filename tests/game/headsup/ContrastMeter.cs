using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp;

/// <summary>Draws the last frame again without its letters, and compares each ink with the pixels it covered.</summary>
internal sealed class ContrastMeter(WindowlessHost host)
{
    private const byte HalfCovered = 128;

    /// <summary>The worst contrast under any stroke of each text that no panel or shade lies over.</summary>
    public List<(UiText Text, float Contrast)> Measure()
    {
        var everything = Redraw();
        List<UiNode> frontToBack = [.. host.ShownNodes()];
        UiText[] texts = [.. host.ShownTexts().Where(text => !IsCovered(text, frontToBack))];
        var letters = texts.ToDictionary(text => text, text => everything.Except(Redraw(text)).ToArray());

        Redraw(texts);
        var behind = host.Screenshot();
        return [.. texts.Where(text => letters[text].Length > 0)
            .Select(text => (text, letters[text].SelectMany(letter => Contrasts(letter, behind)).Min()))];
    }

    private bool IsCovered(UiText text, List<UiNode> frontToBack) =>
        host.Services.Ui.HitTest(text.ScreenRect.Center) is { } panel
        && frontToBack.IndexOf(panel) < frontToBack.IndexOf(text);

    private Quad[] Redraw(params UiText[] leftOut)
    {
        foreach (var text in leftOut) text.Active = false;
        host.Picture.Interface.Reset(host.Screen.Bounds);
        host.Services.Ui.Draw(host.Picture.Interface);
        foreach (var text in leftOut) text.Active = true;
        return host.Picture.Interface.Quads.ToArray();
    }

    /// <summary>A letter's quad has whole pixels, one for each of its texture's.</summary>
    private static IEnumerable<float> Contrasts(Quad letter, Texture behind) =>
        from y in Enumerable.Range(0, (int)letter.Source.Height)
        from x in Enumerable.Range(0, (int)letter.Source.Width)
        where letter.Texture![(int)letter.Source.X + x, (int)letter.Source.Y + y].A >= HalfCovered
        let point = letter.Origin + new Vector2(x, y)
        where letter.Clip.Contains(point)
        let back = (Color)behind[(int)point.X, (int)point.Y]
        select UiSkin.Contrast(Color.Lerp(back, letter.Color, letter.Color.A), back);
}
