namespace Kestrune.Game.Control.Selecting;

/// <summary>The meaning that the next tap on the map takes for the selected units.</summary>
public enum OrderVerb : byte { None, Move, Attack, Enter, Build, Work, Regroup, Tunnel }
