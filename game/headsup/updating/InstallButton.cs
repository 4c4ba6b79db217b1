using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Updates;

namespace Kestrune.Game.HeadsUp.Updating;

/// <summary>The pause menu's button that installs an update. It is there only while there is one.</summary>
internal sealed class InstallButton(Updater updater, Btn button)
{
    public void Refresh()
    {
        string? label = UpdatePolicy.InstallButtonLabel(updater.UpdateAvailable, updater.Ready, updater.Moment);
        button.Rt.Active = label is not null;
        if (label is null) return;
        button.Label.Text = label;
        button.Rt.Interactable = UpdatePolicy.ManualInstallAllowed(updater.Moment);
        button.SetFace(button.Rt.Interactable ? ButtonRole.Go : ButtonRole.Idle);
    }
}
