using Skyhub.Platform.Input;
using Skyhub.Platform.Notices;

namespace Skyhub.Game.Texts;

/// <summary>A notice of the platform as the player reads it, in the current language.</summary>
public static class NoticeText
{
    public static string Of(PlayerNotice notice) => TextPattern.Fill(StringTable.Get(notice.Key), notice.Values);
}
