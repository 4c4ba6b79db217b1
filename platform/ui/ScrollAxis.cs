/*
 * Chooses whether a ScrollView's growing offset moves content up or left.
 */
namespace Kestrune.Platform.Ui;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}
