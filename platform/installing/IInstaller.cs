namespace Kestrune.Platform.Installing;

/// <summary>The host's way of replacing the app with a newer build. Any call may throw.</summary>
public interface IInstaller
{
    /// <summary>The status while the system waits for the player's consent.</summary>
    const string PendingUserAction = "pending_user_action";

    /// <summary>How the status of a failed session begins: "failure:code:message".</summary>
    const string Failure = "failure";

    /// <summary>
    /// How the status begins when the package itself was refused, as any other way of installing would refuse it too;
    /// the message says why.
    /// </summary>
    const string Refusal = Failure + ":1:";

    /// <summary>Starts a session, which ends the process if it succeeds. False when none could be started.</summary>
    /// <param name="build">The build on offer, which the package must hold.</param>
    bool Install(string packagePath, int build);

    /// <summary>One of the two texts above, or anything else while a session runs and before the first.</summary>
    string? Status();

    /// <summary>Shows the system's request for consent again.</summary>
    void LaunchPendingConfirmation();

    /// <summary>A later build that would not start at this launch, so that this one runs in its place; 0 if none.</summary>
    int SetAside { get; }

    /// <summary>
    /// Whether a build would not start here, at this launch or an earlier one, and so is never to be installed.
    /// </summary>
    bool IsSetAside(int build);

    /// <summary>Whether <see cref="ShowPackage"/> has a system installer to hand a package to.</summary>
    bool HasSystemInstaller { get; }

    /// <summary>Hands the package to the system: the way out when a session fails, unless it refused it.</summary>
    void ShowPackage(string packagePath);
}
