/*
 * Decides when a match ends and how a side has fared. Events such as a fallen hall, a survived
 * night or a burnt camp lead to End, which sets the phase and announces it only while the match is
 * not over. Defeated tests one side against the phase or the live camps, and LastStanding and
 * OutcomeOf build on it, so their answers are worked out afresh on each call.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>The ways a match is won and lost. The first result reached is final.</summary>
internal sealed class Verdict(Match match, CampLedger camps)
{
    private readonly World _world = match.World;

    public void HallFell() => End(Phase.Lost, $"The {match.HallName} is cold. The glade is lost.");

    public void NightSurvived()
    {
        // With a WinNight of 10, a WaveIndex of 9 changes nothing and 10 wins.
        if (_world.WaveIndex >= match.Settings.WinNight) End(Phase.Won, "The glade holds. You win.");
    }

    /// <summary>True when that was the last camp, and burning it wins the match.</summary>
    public bool CampBurnt()
    {
        _world.CampsBurnt++;
        // The burnt camp must already be out of the live count, or the last one would not be
        // noticed.
        if (camps.LiveCamps() > 0) return false;
        if (match.Settings.BurnCampsWins) End(Phase.Won, "Every camp is ash. The forest is yours.");
        else if (match.Settings.Endless) match.Say("Every camp is ash. The forest is quiet for now.");
        else match.Say("Every camp is ash. Hold the glade to the last night.");
        return match.Settings.BurnCampsWins;
    }

    public void CheckLastSideStanding()
    {
        if (match.Settings.LastSideStanding && LastStanding() is { Team: Team.Dwarves })
            End(Phase.Won, "Every other side has fallen. You win.");
    }

    /// <summary>
    /// A null side, or one of another team, counts as defeated and so cannot stop LastStanding from
    /// naming a sole survivor.
    /// </summary>
    public bool Defeated(Side? side) => side?.Team switch
    {
        Team.Dwarves => _world.Phase == Phase.Lost,
        Team.Raiders => camps.LiveCamps() == 0,
        _ => true,
    };

    public Side? LastStanding()
    {
        Side? standing = null;
        foreach (var side in match.Sides)
        {
            if (Defeated(side)) continue;
            // Null comes back both when two sides remain and when none does.
            if (standing is not null) return null;
            standing = side;
        }

        return standing;
    }

    public Simulation.Outcome OutcomeOf(Side? side)
    {
        if (side is null || Defeated(side)) return Simulation.Outcome.Lost;
        bool won = (_world.Phase == Phase.Won && side.Team == Team.Dwarves)
            || (match.Settings.LastSideStanding && side == LastStanding());
        return won ? Simulation.Outcome.Won : Simulation.Outcome.Playing;
    }

    private void End(Phase result, string sentence)
    {
        if (match.IsOver) return;
        _world.Phase = result;
        match.Say(sentence);
    }
}
