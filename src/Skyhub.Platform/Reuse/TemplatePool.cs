using Skyhub.Platform.Objects;

namespace Skyhub.Platform.Reuse;

/// <summary>
/// Destroyed copies of a reusable template, oldest first. A copy is handed out again only after
/// <see cref="Quarantine"/> seconds of scaled time: a game must let go of its references to a destroyed
/// copy well within that. What the platform itself booked for a copy is tied to the copy's generation.
/// </summary>
internal sealed class TemplatePool
{
    public const double Quarantine = 5.0;
    private readonly Queue<(GameObject Root, double At)> released = new();

    /// <summary>Copies built of the template, in use or put away.</summary>
    public int Copies { get; private set; }

    /// <summary>Counts a copy built, making room to put every copy away: putting one away never grows the pool.</summary>
    public void Built()
    {
        Copies++;
        released.EnsureCapacity(Copies);
    }

    public void Release(GameObject root, double now)
    {
        if (root.Snapshot!.IsWhole()) released.Enqueue((root, now));
    }

    public GameObject? Take(double now)
    {
        if (released.Count == 0 || now - released.Peek().At < Quarantine) return null;
        return released.Dequeue().Root;
    }
}
