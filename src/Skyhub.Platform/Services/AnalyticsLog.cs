using System.Text;
using System.Text.Json;

namespace Skyhub.Platform.Services;

/// <summary>
/// Appends every event as one JSON line to <c>analytics.jsonl</c>. Unit ids are configuration that is
/// never written out, so a placement is recorded as a short fingerprint that still tells units apart.
/// A sink that cannot write (no permission, full disk) drops the event and says so once on the notice
/// writer; the game never hears of it.
/// </summary>
public sealed class AnalyticsLog : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly TextWriter notices;
    private readonly Func<DateTime> now;
    private bool noted;

    public AnalyticsLog(string folder, TextWriter? notices = null, Func<DateTime>? now = null)
    {
        path = Path.Combine(folder, FileName);
        this.notices = notices ?? Console.Error;
        this.now = now ?? (static () => DateTime.UtcNow);
    }

    public void Initialise() { }

    public void AdEvent(AdAction action, AdType adType, string network, string placement) =>
        Append(w =>
        {
            w.WriteString("kind", "ad");
            w.WriteString("action", AnalyticsWords.Of(action));
            w.WriteString("adType", AnalyticsWords.Of(adType));
            w.WriteString("network", network);
            w.WriteString("placement", Fingerprint(placement));
        });

    public void ProgressionEvent(ProgressionStatus status, string name) =>
        Append(w =>
        {
            w.WriteString("kind", "progression");
            w.WriteString("status", AnalyticsWords.Of(status));
            w.WriteString("name", name);
        });

    /// <summary>The first eight hex digits of the id's SHA-256.</summary>
    public static string Fingerprint(string id) =>
        Convert.ToHexStringLower(Sha256.Hash(Encoding.UTF8.GetBytes(id)), 0, 4);

    private void Append(Action<Utf8JsonWriter> fields)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", now().ToString("O"));
            fields(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (noted) return;
            noted = true;
            notices.WriteLine($"skyhub: analytics events cannot be written to {path} ({e.Message}); the game goes on without them.");
        }
    }
}
