namespace Kestrune.Sim.Worlds;

/// <summary>Some of the teams, one bit each, so that a search for units can pass over the rest unseen.</summary>
/// <remarks>No rule makes a team beyond the five; should one be made, all such share a last bit.</remarks>
internal readonly record struct TeamSet(int Bits)
{
    /// <summary>How many bits there are: one for each team, and one for any other.</summary>
    public const int Slots = 6;

    /// <summary>How many sets of teams there are.</summary>
    public const int Sets = 1 << Slots;

    public static TeamSet All => new((1 << Slots) - 1);

    public static TeamSet Only(Team team) => new(1 << SlotOf(team));

    public static TeamSet AllBut(Team team) => new(All.Bits & ~Only(team).Bits);

    public bool Has(Team team) => (Bits & Only(team).Bits) != 0;

    /// <summary>The place of a team's bit.</summary>
    public static int SlotOf(Team team) => Math.Min((int)team, Slots - 1);
}
