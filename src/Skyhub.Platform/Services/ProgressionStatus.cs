/*
 * Lists the progression outcomes; AnalyticsWords records any of them as completed.
 */
namespace Skyhub.Platform;

public enum ProgressionStatus
{
    Completed,
}
