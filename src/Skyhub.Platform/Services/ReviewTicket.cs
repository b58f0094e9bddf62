namespace Skyhub.Platform.Services;

/// <summary>What a successful review request hands back; the launch needs it.</summary>
public sealed class ReviewTicket
{
}
