/*
 * Supplies the status of a progression event; its sole member equals the default, 0.
 */
namespace Skyhub.Platform.Services;

public enum ProgressionStatus
{
    Completed,
}
