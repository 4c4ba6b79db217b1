namespace Kestrune.Platform;

/// <summary>
/// The game, as the frame loop sees it. It is made once, at launch, and what it holds survives a scene reload.
/// </summary>
public interface IApp
{
    /// <summary>Fills the fresh <see cref="Services.Scene"/>: after launch, and after every reload.</summary>
    void StartScene();

    /// <summary>The frame's work. The interface has already taken this frame's input.</summary>
    void Update();

    /// <summary>Work that must see the outcome of <see cref="Update"/> and of the routines.</summary>
    void LateUpdate();

    /// <summary>The window was minimised. No frame runs until it returns.</summary>
    void EnterBackground();

    /// <summary>
    /// The player is closing the window. False keeps it open, so that they can read why; it is not asked to close
    /// again until the player asks again.
    /// </summary>
    bool MayClose();

    /// <summary>
    /// Whether the play since the last save would be lost with the app: the last try to save what is under way failed.
    /// Asked as the app ends, for the status that the process ends with.
    /// </summary>
    bool LosesPlay => false;

    void EnterForeground();
}
