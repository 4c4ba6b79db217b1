namespace Kestrune.Game.HeadsUp;

/// <summary>The turns of phrase that the HUD's texts share.</summary>
public static class Wording
{
    /// <summary>Joins the parts of a status line.</summary>
    public const string Dot = " · ";

    /// <summary>"1 camp", "3 camps": for nouns whose plural only adds an s.</summary>
    public static string Counted(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";
}
