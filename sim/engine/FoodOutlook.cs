namespace Kestrune.Sim.Engine;

/// <summary>How the larder stands for the next dawn.</summary>
/// <param name="Need">What will be eaten at dawn.</param>
/// <param name="Incoming">What is being carried, and what the tended farms and piers will give by dusk.</param>
public readonly record struct FoodOutlook(
    int Stored, int Need, int Incoming, int FarmsTended, int PiersTended, int FarmsUntended, int PiersUntended)
{
    public int ShortAtDawn => Math.Max(0, Need - Stored - Incoming);

    /// <summary>0 with two days' food in store, 1 with one day's, 2 with less.</summary>
    public int Level => Stored >= 2 * Need ? 0 : Stored < Need ? 2 : 1;
}
