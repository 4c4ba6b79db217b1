namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Words for the wait before an ability can be used again.</summary>
internal static class Cooldowns
{
    public static string InDays(int days) => days == 1 ? "1 day" : $"{days} days";
}
