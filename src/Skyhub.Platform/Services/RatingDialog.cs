namespace Skyhub.Platform.Services;

/// <summary>The rating dialog a launched review shows: five stars and a close. Either answer ends the launch.</summary>
public sealed class RatingDialog
{
    private readonly ServiceOperation launch;
    private readonly Action closed;

    internal RatingDialog(ServiceOperation launch, Action closed)
    {
        this.launch = launch;
        this.closed = closed;
    }

    /// <summary>The player gave 1 to 5 stars; the local flow keeps no rating.</summary>
    public void Rate(int stars) => Finish();

    public void Dismiss() => Finish();

    private void Finish()
    {
        if (launch.IsDone) return;
        launch.Complete();
        closed();
    }
}
