namespace Kestrune.Game.Control.Selecting;

/// <summary>One of the further orders that a unit has queued, by its place in <c>Unit.Orders</c>.</summary>
public readonly record struct ChainLink(int Unit, int Index);
