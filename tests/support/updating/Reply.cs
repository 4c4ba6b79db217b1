using System.Text;

namespace Kestrune.TestSupport.Updating;

/// <summary>An answer of the <see cref="UpdateServer"/>.</summary>
public sealed record Reply(int Status, byte[] Body)
{
    /// <summary>Announces the whole body, but sends only this many bytes.</summary>
    public int? StopsAfter { get; init; }

    /// <summary>Then keeps the line open and silent, rather than cut it.</summary>
    public bool Hangs { get; init; }

    /// <summary>Sends the body a byte at a time, this far apart, for a minute at most.</summary>
    public TimeSpan? Drips { get; init; }

    /// <summary>Announces no length, so that only the end of the connection ends the body.</summary>
    public bool Unsized { get; init; }

    /// <summary>Where a redirection leads.</summary>
    public string? Location { get; init; }

    public static Reply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
}
