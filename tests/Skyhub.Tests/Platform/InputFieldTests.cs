/*
 * Plays presses and typing through whole frames of a headless host and checks who gets the
 * keyboard. Screen builds a field at x -200, a button at x 200 and a probe that notes the keys the
 * game sees. Its Press and Type set the input state first and then run a frame, since input is
 * read during the frame. The tests look at the field's text and focus and at the probe's notes.
 */
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

/// <summary>Typing into an input field: it takes the keyboard on a press and gives it back.</summary>
public class InputFieldTests
{
    private sealed class Screen
    {
        public readonly CoreFixture Fixture;
        public UIInputField Field = null!;
        public GameObject Holder = null!;
        /// <summary>The keys the scene's behaviours saw, frame by frame.</summary>
        public readonly List<string> SeenKeys = new();

        public Screen()
        {
            Fixture = new CoreFixture(scene =>
            {
                var root = PlatformRig.ScreenCanvas(scene);
                // The field's parent, there so that a test can hide the field without touching the
                // field itself.
                Holder = scene.CreateObject("Holder", root.Transform);
                Holder.AddComponent<UIRect>().RaycastTarget = false;
                // A field without a picture still takes presses.
                var field = scene.CreateObject("Field", Holder.Transform);
                field.AddComponent<UIRect>().AnchoredPosition = new Vector2(-200, 0);
                Field = field.AddComponent<UIInputField>();
                var button = scene.CreateObject("Button", root.Transform);
                button.AddComponent<UIRect>().AnchoredPosition = new Vector2(200, 0);
                button.AddComponent<UIButton>();
                scene.CreateObject("Probe").AddComponent<Probe>().OnUpdate = _ =>
                {
                    var input = scene.Host.Input;
                    // A frame at the fixture's rate is a single step, so this adds one entry a
                    // frame, empty when no key is seen going down.
                    SeenKeys.Add(string.Join(" ", Enum.GetValues<Key>().Where(input.KeyDown)));
                };
            });
        }

        public void Press(float x)
        {
            Fixture.PressAt(x);
            var input = Fixture.Host.Input;
            // Ends the press in a frame of its own, so the pointer is not still held when the test
            // goes on.
            input.PointerHeld = false;
            input.PointerUp = true;
            Frame();
        }

        public void Type(string text, params Key[] keys)
        {
            // One call for each code point, so a character made of a surrogate pair arrives whole.
            foreach (var rune in text.EnumerateRunes()) Fixture.Host.Input.Type(rune.Value);
            foreach (var key in keys) Fixture.Host.Input.PressKey(key);
            Frame();
        }

        public void Frame() => Fixture.Host.Frame(Fixture.Headless.FrameDuration);
    }

    [Fact]
    public void APressedFieldTakesWhatIsTypedAndBackspaceTakesItOff()
    {
        var s = new Screen();
        // Nothing has the keyboard yet, so the 7 is lost; it does not turn up after the press
        // either.
        s.Type("7");
        Assert.Equal("", s.Field.Text);

        s.Press(-200);
        Assert.True(s.Field.Focused);
        s.Type("12");
        s.Type("a\u0007\n\tb");            // control characters are no text
        s.Type("\U0001F600");              // one character in two UTF-16 units
        Assert.Equal("12ab\U0001F600", s.Field.Text);
        s.Type("", Key.Backspace);
        Assert.Equal("12ab", s.Field.Text);
        // Five erasures for four characters: the last meets an empty text and changes nothing.
        s.Type("", Key.Backspace);
        s.Type("", Key.Backspace);
        s.Type("", Key.Backspace);
        s.Type("", Key.Backspace);
        s.Type("", Key.Backspace);
        Assert.Equal("", s.Field.Text);
        s.Type("x y", Key.Backspace);      // the erase comes first, then the frame's typing
        Assert.Equal("x y", s.Field.Text);
    }

    [Theory]
    [InlineData("press the button")]
    [InlineData("press nothing")]
    [InlineData("Enter")]
    [InlineData("KeypadEnter")]
    [InlineData("hide its parent")]
    public void TheFieldGivesTheKeyboardBack(string how)
    {
        var s = new Screen();
        s.Press(-200);
        s.Type("4");
        switch (how)
        {
            case "press the button": s.Press(200); break;
            case "press nothing": s.Press(400); break;
            // The 5 typed in the frame of the Enter still goes in, which makes "45"; the 6 comes a
            // frame later and is dropped.
            case "Enter": s.Type("5", Key.Enter); break;
            case "KeypadEnter": s.Type("5", Key.KeypadEnter); break;
            // The frame run while hidden takes the focus away, and showing the parent again must
            // not bring it back.
            case "hide its parent": s.Holder.SetActive(false); s.Frame(); s.Holder.SetActive(true); break;
        }
        s.Type("6");
        Assert.False(s.Field.Focused);
        Assert.Equal(how.Contains("Enter") ? "45" : "4", s.Field.Text);
    }

    [Fact]
    public void WhileAFieldHasTheKeyboardTheGameSeesOnlyEscape()
    {
        var s = new Screen();
        s.Type("", Key.N);
        s.Press(-200);
        // Drops the entries made before the field had the keyboard, so the list below starts at
        // the next frame.
        s.SeenKeys.Clear();
        s.Type("n", Key.N);
        s.Type("", Key.Escape, Key.Space);
        s.Type("", Key.Enter);
        s.Type("", Key.N);
        // Space is hidden while Escape gets through. Escape does not end the focus, as the Enter
        // after it is still hidden; that Enter does, so the last N reaches the game.
        Assert.Equal(new[] { "", "Escape", "", "N" }, s.SeenKeys);
        Assert.Equal("n", s.Field.Text);
    }
}
