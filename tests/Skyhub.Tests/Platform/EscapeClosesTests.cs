/*
 * Checks which panel an Escape press closes when several share one canvas. Each case builds panels
 * A, B and N, hides those it does not name, presses Escape for one frame and compares the names
 * still active. A and B have a close button that hides their own panel; N has none.
 */
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

public class EscapeClosesTests
{
    [Theory]
    [InlineData("A,B", "A")]     // B on top has its close control: B closes
    [InlineData("A,N", "N")]     // N on top has none: the highest with one, A, closes
    [InlineData("N", "N")]       // nothing to close
    [InlineData("", "")]
    public void EscapePressesTheCloseControlOfTheHighestPanelThatHasOne(string shown, string left)
    {
        var panels = new Dictionary<string, GameObject>();
        var f = new CoreFixture(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            // Later siblings lie over earlier ones, so N is on top whenever it is shown.
            foreach (var name in new[] { "A", "B", "N" })
            {
                var o = scene.CreateObject(name, canvas.Transform);
                var panel = o.AddComponent<UIPanel>();
                if (name != "N")
                {
                    panel.Close = scene.CreateObject(name + "Close", o.Transform).AddComponent<UIButton>();
                    panel.Close.OnClick.Add(() => o.SetActive(false));
                }
                // With "A,N" this shows A and N and hides B.
                o.SetActive(shown.Contains(name));
                panels[name] = o;
            }
        });

        f.Host.Input.PressKey(Key.Escape);
        f.Headless.Frames(1);

        Assert.Equal(left, string.Join(',', panels.Where(p => p.Value.ActiveSelf).Select(p => p.Key)));
    }
}
