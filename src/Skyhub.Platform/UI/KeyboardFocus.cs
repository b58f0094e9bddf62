using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>Which input field has the keyboard, and what the frame's keys do to it.</summary>
internal sealed class KeyboardFocus
{
    private UIInputField? field;

    /// <summary>A press gives the keyboard to the field it lands on, or takes it from any field.</summary>
    public void Press(UIRect? widget) => Give(widget?.GameObject.GetComponent<UIInputField>());

    public void Give(UIInputField? to)
    {
        if (field == to) return;
        if (field != null) field.Focused = false;
        field = to;
        if (to != null) to.Focused = true;
    }

    /// <summary>Edits the field with the frame's typing, then keeps the frame's keys from the game.</summary>
    public void Type(InputState input)
    {
        if (field == null) return;
        if (field.GameObject.IsDestroyed || !field.GameObject.ActiveInHierarchy)
        {
            Give(null);
            return;
        }
        var text = field.Text;
        if (input.KeyDown(Key.Backspace) && text.Length > 0)
            text = text[..(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? text.Length - 2 : text.Length - 1)];
        if (input.Typed.Length > 0) text += input.Typed.ToString();
        field.Text = text;
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.KeypadEnter)) Give(null);
        input.KeepOnlyEscape();
    }
}
