using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>One amount of a price. Without its icon, the number is followed by the store's name.</summary>
public sealed record CostItem(CostKind Kind, int Amount, UiImage? Icon, UiText Number);
