namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>What a face puts on the card.</summary>
internal sealed record CardContent(string Head, string Detail = "")
{
    /// <summary>The detail holds something that is wrong, which gets a mark.</summary>
    public bool Warning { get; init; }

    public string Hint { get; init; } = "";
    public IReadOnlyList<CardButton> Buttons { get; init; } = [];
    public IReadOnlyList<CardButton> SecondRow { get; init; } = [];

    /// <summary>The kinds of a mixed selection.</summary>
    public IReadOnlyList<CardButton> Chips { get; init; } = [];

    /// <summary>The most that the detail and the second row may come to hold, such as a full queue, so that the
    /// layout keeps room for it.</summary>
    public (string Detail, IReadOnlyList<CardButton> SecondRow)? Fullest { get; init; }

    /// <summary>The card keeps to one low line, out of the way of a wall being drawn.</summary>
    public bool Strip { get; init; }
}
