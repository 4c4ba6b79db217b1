namespace Kestrune.Platform.Ui;

/// <summary>How a sprite fills an image's rectangle.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits with its shape kept, in the middle.</summary>
    KeepAspect,

    /// <summary>The sprite's border keeps its size and the rest stretches.</summary>
    Sliced,
}
