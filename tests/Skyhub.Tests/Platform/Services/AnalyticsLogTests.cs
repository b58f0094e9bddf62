/*
 * Checks the analytics sink from both ends: what it writes to analytics.jsonl in a given folder,
 * and how it behaves when that file cannot be written. Each test makes its own temporary folder,
 * sends events through the log, then reads back either the file or the notices writer. The first
 * test injects a fixed clock so that a whole line can be compared as text.
 */
using System.Text.Json;
using Skyhub.Platform.Services;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Platform.Services;

public class AnalyticsLogTests
{
    [Fact]
    public void EachEventIsOneJsonLineAndUnitIdsAreOnlyFingerprints()
    {
        using var dir = new TempFolder();
        var log = new AnalyticsLog(dir.Path, now: () => new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        log.AdEvent(AdAction.FailedToShow, AdType.RewardedVideo, "local", "unit-secret-1");
        log.ProgressionEvent(ProgressionStatus.Completed, "Unlocked 1");

        var text = File.ReadAllText(dir.File("analytics.jsonl"));
        Assert.DoesNotContain("unit-secret-1", text);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // In a $$ raw string the doubled braces are the interpolated part and single braces are
        // plain JSON.
        Assert.Equal(
            $$"""{"time":"2030-01-02T03:04:05.0000000Z","kind":"ad","action":"failed to show","adType":"rewarded video","network":"local","placement":"{{AnalyticsLog.Fingerprint("unit-secret-1")}}"}""",
            lines[0]);
        // Parsed rather than compared as text, so the order of this event's fields is left free.
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Unlocked 1", second.RootElement.GetProperty("name").GetString());
        Assert.Equal("completed", second.RootElement.GetProperty("status").GetString());
        Assert.Matches("^[0-9a-f]{8}$", AnalyticsLog.Fingerprint("unit-secret-1"));
        Assert.NotEqual(AnalyticsLog.Fingerprint("a"), AnalyticsLog.Fingerprint("b"));
    }

    [Theory]
    [InlineData("directory")]  // the file's place is taken
    [InlineData("full disk")]  // every write fails for want of space
    public void ASinkThatCannotWriteDropsEventsAndSaysSoOnce(string fault)
    {
        using var dir = new TempFolder();
        if (fault == "directory") Directory.CreateDirectory(dir.File("analytics.jsonl"));
        else File.CreateSymbolicLink(dir.File("analytics.jsonl"), "/dev/full");
        var notices = new StringWriter();
        var log = new AnalyticsLog(dir.Path, notices);

        // Three events fail but one notice is expected, so the sink has to remember that it has
        // already spoken.
        for (int i = 0; i < 3; i++) log.AdEvent(AdAction.Request, AdType.Interstitial, "local", "unit");

        var said = notices.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.Contains("analytics events cannot be written", said[0]);
    }
}
