using System.Numerics;
using System.Text;
using Microsoft.Data.Sqlite;
using Skyhub.Game;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Texts;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Storage;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The save's own screens in the window. Ctrl+E exports the save to exports/ and the clipboard; Ctrl+I (or a
/// file dropped on the window) shows what an export holds on a card the player confirms; at start, when the
/// save had to be moved aside, a card offers the newest good backup. A card covers the game and answers its
/// presses and keys (Enter or the pad's A confirms, Esc or B cancels). What replaces the save waits for a backup of it first,
/// which the card shows while it is made, and then the airport loads anew.
/// </summary>
public sealed class SaveCards
{
    public static readonly CanvasBox Card = new(90f, 330f, 900f, 1300f);
    public static readonly CanvasBox ConfirmButton = new(140f, 560f, 800f, 150f);
    public static readonly CanvasBox CancelButton = new(140f, 380f, 800f, 130f);

    private readonly GameHost host;
    private readonly SqlitePreferenceStore store;
    private readonly SaveKeeper keeper;
    private readonly DataFolder folder;
    private readonly Func<string?> readClipboard;
    private readonly Action<string> writeClipboard;
    private readonly SkyhubSettings settings;

    // What the confirm button puts in place of the save: an export's entries, or a backup.
    private List<KeyValuePair<string, object>>? importing;
    private BackupName? restoring;
    private Task<BackupName?>? backingUp;
    private string? notice;

    /// <param name="settings">Skyhub's own settings: the notation the previews write money in.</param>
    public SaveCards(GameHost host, SkyhubSettings settings, SqlitePreferenceStore store, SaveKeeper keeper, DataFolder folder,
        Func<string?> readClipboard, Action<string> writeClipboard)
    {
        this.host = host;
        this.settings = settings;
        this.store = store;
        this.keeper = keeper;
        this.folder = folder;
        this.readClipboard = readClipboard;
        this.writeClipboard = writeClipboard;
    }

    /// <summary>The card's heading; null while no card is shown.</summary>
    public string? Title { get; private set; }
    public IReadOnlyList<string> Lines { get; private set; } = [];
    /// <summary>The captions of the two buttons; a card without one has null there.</summary>
    public string? ConfirmText { get; private set; }
    public string? CancelText { get; private set; }
    /// <summary>Goes up each time the card changes, so a painter can keep what it made of the last one.</summary>
    public int Version { get; private set; }

    public bool Covering => Title != null;

    /// <summary>A message for the banner, once: where an export went, or what an import did.</summary>
    public string? TakeNotice()
    {
        string? n = notice;
        notice = null;
        return n;
    }

    /// <summary>Answers this frame's keys: the shortcuts, and while a card is up Enter and Esc, which the game then does not see.</summary>
    public void Keys(InputState input)
    {
        bool idle = backingUp == null;
        if (idle && input.ControlHeld && input.KeyDown(Key.E)) Export();
        else if (idle && input.ControlHeld && input.KeyDown(Key.I)) ImportClipboard();
        else if (!Covering) return;
        else if (idle && (input.KeyDown(Key.Enter) || input.KeyDown(Key.KeypadEnter) || input.PadDown(PadButton.A))) Confirm();
        else if (idle && (input.KeyDown(Key.Escape) || input.PadDown(PadButton.B))) Cancel();
        input.ForgetPressedKeys();
    }

    /// <summary>A press on the card at a point of the reference frame.</summary>
    public void Press(Vector2 frame)
    {
        if (ConfirmText != null && ConfirmButton.Contains(frame)) Confirm();
        else if (CancelText != null && CancelButton.Contains(frame)) Cancel();
    }

    /// <summary>Between frames: once the backup of the save is made, puts the new one in its place.</summary>
    public void Tick()
    {
        if (backingUp is not { IsCompleted: true } done) return;
        backingUp = null;
        string cannot = StringTable.Get(importing != null ? "SaveCards.CannotImport" : "SaveCards.CannotRestore");
        if (done.IsFaulted)
        {
            Message(cannot, TextPattern.Fill(StringTable.Get("SaveCards.NoBackup"), "reason", done.Exception!.InnerException!.Message));
            return;
        }
        try
        {
            if (importing != null) store.ReplaceAll(importing);
            else keeper.Shelf.RestoreInto(store, restoring!);
        }
        catch (SqliteException e)
        {
            Message(cannot, TextPattern.Fill(StringTable.Get("SaveCards.NotReplaced"), "reason", e.Message));
            return;
        }
        string what = importing != null ? StringTable.Get("SaveCards.Imported") : TextPattern.Fill(StringTable.Get("SaveCards.Restored"), "name", restoring!.Name);
        notice = done.Result is { } before
            ? TextPattern.Fill(StringTable.Get("SaveCards.Replaced"), "what", what, "file", "backups/" + before.FileName)
            : TextPattern.Fill(StringTable.Get("SaveCards.Done"), "what", what);
        Close();
        host.LoadSceneNow(host.Scene!.Index);
    }

    /// <summary>Writes the save to exports/ and puts the same text on the clipboard.</summary>
    public void Export()
    {
        byte[] text = SaveText.Write(store.Dump());
        try
        {
            string path = ExportFolder.Write(folder, text, host.Clock.Now);
            writeClipboard(Encoding.UTF8.GetString(text));
            notice = TextPattern.Fill(StringTable.Get("SaveCards.Exported"), "path", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notice = TextPattern.Fill(StringTable.Get("SaveCards.NotExported"), "reason", e.Message);
        }
    }

    /// <summary>Previews the export on the clipboard, or the file whose path it holds.</summary>
    public void ImportClipboard()
    {
        string? text = readClipboard();
        if (text != null && SaveText.LooksLikeSave(text)) Preview(() => SaveText.Read(Encoding.UTF8.GetBytes(text)), StringTable.Get("SaveCards.Clipboard"));
        else if (FileNamed(text) is { } path) ImportFile(path);
        else Message(StringTable.Get("SaveCards.Nothing.Title"), StringTable.Get("SaveCards.Nothing"));
    }

    public void ImportFile(string path) => Preview(() => SaveText.ReadFile(path), path);

    /// <summary>At start, when the save could not be used: offers the newest backup that reads whole, if there is one.</summary>
    public void OfferRestore()
    {
        if (keeper.Shelf.NewestGood() is not var (backup, entries)) return;
        var now = host.Clock.Now;
        var preview = new SavePreview(entries);
        Show(StringTable.Get("SaveCards.Restore.Title"),
            [StringTable.Get("SaveCards.Restore.Note"), "", .. preview.Lines(now, settings.Notation)],
            TextPattern.Fill(StringTable.Get("SaveCards.Restore"), "level", preview.Level.ToString(StringTable.Current.Culture), "ago", SavePreview.Ago(now - backup.Taken)),
            StringTable.Get("SaveCards.Fresh"));
        restoring = backup;
    }

    private void Preview(Func<List<KeyValuePair<string, object>>> read, string from)
    {
        List<KeyValuePair<string, object>> entries;
        try
        {
            entries = PlayableSave.Check(read());
        }
        catch (SaveTextException e)
        {
            Message(StringTable.Get("SaveCards.CannotImport"), TextPattern.Fill(StringTable.Get("SaveCards.Unreadable"), "from", from, "reason", e.Message));
            return;
        }
        Show(StringTable.Get("SaveCards.Import.Title"), [.. new SavePreview(entries).Lines(host.Clock.Now, settings.Notation), "", StringTable.Get("SaveCards.Import.Note")],
            StringTable.Get("SaveCards.Import"), StringTable.Get("SaveCards.Cancel"));
        importing = entries;
    }

    private void Confirm()
    {
        if (importing == null && restoring == null)
        {
            Close();
            return;
        }
        backingUp = keeper.RestorePoint(importing != null ? "import" : "restore", restoring);
        Title = StringTable.Get("SaveCards.BackingUp.Title");
        Lines = [StringTable.Get("SaveCards.BackingUp")];
        ConfirmText = CancelText = null;
        Version++;
    }

    private void Cancel() => Close();

    private void Message(string title, string text) => Show(title, [text], null, StringTable.Get("SaveCards.Ok"));

    private void Show(string? title, List<string> lines, string? confirm, string? cancel)
    {
        importing = null;
        restoring = null;
        Title = title;
        Lines = lines;
        ConfirmText = confirm;
        CancelText = cancel;
        Version++;
    }

    private void Close() => Show(null, [], null, null);

    /// <summary>A file the clipboard names: a path, or a file:// address as file managers copy them.</summary>
    private static string? FileNamed(string? text)
    {
        string? path = text?.Trim();
        if (path == null || path.Contains('\n')) return null;
        if (Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile) path = uri.LocalPath;
        return Path.IsPathFullyQualified(path) && File.Exists(path) ? path : null;
    }
}
