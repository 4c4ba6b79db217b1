namespace Kestrune.Sim.Worlds;

/// <summary>Who gives a side its orders. The numbers are stored in saves.</summary>
public enum Controller : byte { LocalPlayer, RemotePlayer, AI }
