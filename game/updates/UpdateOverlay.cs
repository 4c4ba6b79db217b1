namespace Kestrune.Game.Updates;

/// <summary>What the modal update overlay shows.</summary>
public enum UpdateOverlay { Hidden, Downloading, Installing, Confirming, Failed }
