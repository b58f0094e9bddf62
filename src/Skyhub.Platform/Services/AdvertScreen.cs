namespace Skyhub.Platform.Services;

/// <summary>The advert covering the window: which kind, how long it still plays, whether it paid out.</summary>
public sealed class AdvertScreen
{
    public readonly AdvertKind Kind;
    internal readonly string UnitId;

    internal AdvertScreen(AdvertKind kind, string unitId, float seconds)
    {
        Kind = kind;
        UnitId = unitId;
        SecondsLeft = seconds;
    }

    /// <summary>Real seconds until the advert has played to the end; the close control shows from then.</summary>
    public float SecondsLeft { get; internal set; }

    public bool CanClose => SecondsLeft <= 0f;

    /// <summary>A rewarded advert played to the end has sent its reward.</summary>
    internal bool Rewarded;
}
