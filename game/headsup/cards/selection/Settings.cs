namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>What the rows behind "More" add to a selection's card: buttons, words for the state line, a hint.</summary>
internal sealed class Settings(List<string> states)
{
    public List<CardButton> Buttons { get; } = [];
    public List<string> States => states;
    public string? Hint { get; set; }
}
