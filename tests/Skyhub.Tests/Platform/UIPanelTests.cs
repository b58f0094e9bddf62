/*
 * Checks which panels count as shown and in which order they stack. The scene is built with
 * canvases out of drawing order and with hidden, nested and canvasless panels, so that each rule
 * has an object to catch it. The test then hides objects one after another and follows the topmost
 * panel down to none.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Tests.Platform;

public class UIPanelTests
{
    [Fact]
    public void PanelsStackByCanvasSortOrderThenTreeOrder()
    {
        var objects = new Dictionary<string, GameObject>();
        var f = new CoreFixture(scene =>
        {
            // Makes an object and files it by name for the hiding loop below. Names must differ,
            // as a repeated one would replace the earlier entry.
            GameObject Make(string name, GameObject? parent, bool panel = true, bool shown = true)
            {
                var o = scene.CreateObject(name, parent?.Transform);
                if (panel) o.AddComponent<UIPanel>();
                o.SetActive(shown);
                return objects[name] = o;
            }
            GameObject Canvas(string name, int order, bool shown = true)
            {
                var o = Make(name, null, panel: false, shown);
                o.AddComponent<Canvas>().SortOrder = order;
                return o;
            }

            var front = Canvas("Front", 5);          // made first, drawn over Back
            Make("F", front);
            var back = Canvas("Back", 0);
            Make("A", back);
            Make("B", back, shown: false);
            var c = Make("C", back);
            Make("C1", c);                           // a panel opened inside another
            // D is active itself, but its parent Closed is not, so D does not count as shown.
            Make("D", Make("Closed", back, panel: false, shown: false));
            Make("S", Canvas("Same", 5));            // same order as Front, made later: on top
            Make("O", Canvas("Off", 9, shown: false));
            Make("Loose", null);                     // on no canvas: never drawn
        });

        // Names run from back to front, so the last one is the topmost.
        string[] Shown()
        {
            var list = new List<UIPanel>();
            UIPanel.Shown(f.Scene, list);
            return list.Select(p => p.GameObject.Name).ToArray();
        }

        Assert.Equal(new[] { "A", "C", "C1", "F", "S" }, Shown());
        // Hides add up. Without S the top is F; hiding the Front canvas takes F with it and leaves
        // C1; hiding C takes its child C1 too and leaves A; hiding A leaves nothing, so null.
        var steps = new (string Hide, string? Top)[] { ("S", "F"), ("Front", "C1"), ("C", "A"), ("A", null) };
        Assert.Equal("S", UIPanel.Topmost(f.Scene)?.GameObject.Name);
        foreach (var (hide, top) in steps)
        {
            objects[hide].SetActive(false);
            Assert.Equal(top, UIPanel.Topmost(f.Scene)?.GameObject.Name);
        }
        Assert.Empty(Shown());
    }
}
