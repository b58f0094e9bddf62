namespace Skyhub.Game.Replay;

/// <summary>What the player did to a screen an outside service put over the game: the advert or the rating dialog.</summary>
public enum ViewerAction
{
    AdvertClose,
    AdvertClick,
    DialogDismiss,
    Rate1,
    Rate2,
    Rate3,
    Rate4,
    Rate5,
}
