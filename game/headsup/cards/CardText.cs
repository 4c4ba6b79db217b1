using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>The card's text: a head, a detail with its warning marks, and a hint in small print.</summary>
internal sealed class CardText(UiNode card)
{
    private const float TopMargin = 8;
    private const float Slack = 4;
    private const string SentenceBreak = ". ";

    private static readonly string[] WarnOpeners = ["Not enough", "No ", "Can't", "Cannot", "Needs"];

    public UiText Rt { get; } = WidgetKit.MakeText(card, "Status", UiScale.Body, TextAlign.UpperLeft);
    public string Body { get; set; } = "";
    public string SmallPrint { get; set; } = "";

    /// <summary>A warning is marked at each sentence that sounds like one, or else on its last line.</summary>
    public static string Compose(string head, string detail, bool warning)
    {
        if (detail == "") return head;
        if (!warning) return $"{head}\n{detail}";

        string[] lines = detail.Split('\n'), marked = Array.ConvertAll(lines, Marked);
        if (marked.SequenceEqual(lines)) marked[^1] = UiSkin.Warned(lines[^1]);
        return $"{head}\n{string.Join('\n', marked)}";
    }

    /// <summary>Sets the text at a size, whatever an earlier layout did to it, and returns its height.</summary>
    public float Measure(float width, int size = UiScale.Body)
    {
        (Rt.FontSize, Rt.Text) = (size, Body + SmallPrintAt(Math.Min(size, UiScale.Caption)));
        Rt.BestFitMin = Math.Min(size, UiScale.Caption); // for a word that is wider than a narrow card
        return Rt.MeasureHeight(width);
    }

    public void PlaceAtTop(float width, float height) =>
        Rt.Place(Anchors.TopLeft, HudLayout.Pad, -TopMargin, width, height + Slack);

    private string SmallPrintAt(int size) =>
        SmallPrint == "" ? "" : $"\n<size={size}><color=#{UiSkin.Hex(UiSkin.InkDim)}>{SmallPrint}</color></size>";

    private static string Marked(string line) =>
        WarnStart(line) is >= 0 and var start ? line[..start] + UiSkin.Warned(line[start..]) : line;

    /// <summary>Where the first sentence that opens like a warning starts, or -1.</summary>
    private static int WarnStart(string line)
    {
        var rest = line.AsSpan();
        while (true)
        {
            rest = rest.TrimStart(' ');
            foreach (string opener in WarnOpeners)
                if (rest.StartsWith(opener, StringComparison.Ordinal)) return line.Length - rest.Length;

            int end = rest.IndexOf(SentenceBreak, StringComparison.Ordinal);
            if (end < 0) return -1;
            rest = rest[(end + SentenceBreak.Length)..];
        }
    }
}
