using System.Text.Json;
using Skyhub.Game.Replay;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Replay;

[Collection("Game")]
public sealed class RecordedSessionTests
{
    /// <summary>
    /// Back after twenty minutes, the player takes the offline earnings four times over with a rewarded
    /// advert, buys a runway level, closes the panel with Esc, drags the view, leaves and comes back, and
    /// plays on for a minute at uneven frame rates, and at the end leans on the keyboard.
    /// </summary>
    private static (string Recording, string Dump) PlayASession()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("Money", 40f);
        prefs.SetString("LastSession", WindowLikeSession.LastSessionBefore(TimeSpan.FromMinutes(20)));
        prefs.SetFloat("Unused", BitConverter.Int32BitsToSingle(0x7fc12345));
        prefs.SetFloat("UnusedToo", -0f);
        var s = new WindowLikeSession(prefs, seed: 7);

        s.Frames(90);
        s.Tap("AdButton");
        s.Frames(120);
        s.Viewer(ViewerAction.AdvertClose);
        s.Frames(5);
        s.Tap("RunwayButton0");
        s.Tap("RunwayUpgBut");
        s.Keys(Key.Escape);
        s.Drag(12f, 20);
        s.Pause(true);
        s.Frames(3);
        s.Pause(false);
        s.Frames(2400);
        s.Keys(Enum.GetValues<Key>().Where(k => k != Key.Escape).ToArray());
        s.Frames(10);
        return (s.Quit(), Skyhub.Game.Driver.StateDump.Write(s.Host, s.Scene));
    }

    private static ReplayResult Replay(string recording) =>
        SessionReplay.Play(new StringReader(recording), RethrowFaults.Instance, "test");

    [Fact]
    public void ARecordedSessionReplaysToTheSameState()
    {
        var (recording, dump) = PlayASession();

        var replay = Replay(recording);

        Assert.Equal(dump, replay.Recorded);
        Assert.Equal(dump, replay.Dump);
        Assert.True(replay.SameAsRecorded);
        var state = JsonDocument.Parse(dump).RootElement;
        // One level from the upgrade button, one from U among the keys pressed at the end.
        Assert.Equal(3, state.GetProperty("runways")[0].GetProperty("level").GetInt32());
        var panels = state.GetProperty("panels").EnumerateArray().Select(p => p.GetString()).ToList();
        Assert.DoesNotContain("UpgradePanel", panels);
        Assert.DoesNotContain("BonusPanel", panels);
        // Twenty minutes of runway 0's eight a minute, four times over for the advert, is income: four times again.
        Assert.True(state.GetProperty("money").GetSingle() >= 40f + 20 * 8 * 4 * 4 - 5f);
        var unused = replay.Host.Prefs.GetFloat("Unused");
        Assert.Equal(0x7fc12345, BitConverter.SingleToInt32Bits(unused));
        Assert.True(float.IsNegative(replay.Host.Prefs.GetFloat("UnusedToo")));
    }

    [Theory]
    [InlineData(" k Escape", "")]
    [InlineData(" a AdvertClose", "")]
    public void ARecordingMissingOneInputReplaysToAnotherState(string input, string instead)
    {
        var (recording, _) = PlayASession();
        Assert.Contains(input, recording);

        var replay = Replay(recording.Replace(input, instead));

        Assert.False(replay.SameAsRecorded);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AReplayKeepsTheDebugSwitchItWasRecordedWith(bool debug, int level)
    {
        var s = new WindowLikeSession(new MemoryPrefs(), seed: 3, debug);
        s.Frames(5);
        s.Keys(Key.N);
        s.Frames(5);
        string recording = s.Quit();

        var replay = Replay(recording);

        Assert.True(replay.SameAsRecorded);
        Assert.Equal(level, JsonDocument.Parse(replay.Dump).RootElement.GetProperty("level").GetInt32());
    }

    [Theory]
    [InlineData("not a recording\n")]
    [InlineData("skyhub-session 1\n{\"seed\": 1}\n")]
    [InlineData("skyhub-session 1\n")]
    public void WhatIsNotARecordingIsRefused(string text)
    {
        Assert.Throws<InvalidDataException>(() => Replay(text));
    }

    [Fact]
    public void ALineTheReplayCannotReadIsNamed()
    {
        var (recording, _) = PlayASession();
        var lines = recording.Split('\n').ToList();
        lines.Insert(5, "f 10 nothex");
        var e = Assert.Throws<InvalidDataException>(() => Replay(string.Join('\n', lines)));
        Assert.Contains("line 6", e.Message);
    }
}
