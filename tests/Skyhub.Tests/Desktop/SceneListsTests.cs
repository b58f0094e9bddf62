/*
 * Builds a small scene in code and checks what SceneLists gathers from it: only objects that show,
 * with canvases and texts in their sort order. Next to the objects that belong in the lists stand
 * others that each have one reason to be left out. The same lists are then gathered a second time,
 * after a component has been added.
 */
using Skyhub.Desktop.Window;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Desktop;

public class SceneListsTests
{
    [Fact]
    public void GathersOnlyWhatShowsWithCanvasesAndTextsInSortOrder()
    {
        var built = new CoreFixture(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var shown = scene.CreateObject("shown");
            shown.AddComponent<MeshRenderer>();
            var hiddenParent = scene.CreateObject("hidden parent");
            // The child made next is active itself, so only its parent can keep it out.
            hiddenParent.SetActive(false);
            scene.CreateObject("under hidden", hiddenParent.Transform).AddComponent<MeshRenderer>();
            var invisible = scene.CreateObject("invisible").AddComponent<MeshRenderer>();
            invisible.Visible = false;

            // Created in the order 5, -1, 2, so creation order cannot pass for sort order.
            scene.CreateObject("front").AddComponent<Canvas>().SortOrder = 5;
            scene.CreateObject("back").AddComponent<Canvas>().SortOrder = -1;
            scene.CreateObject("middle").AddComponent<Canvas>().SortOrder = 2;
            var off = scene.CreateObject("off");
            off.AddComponent<Canvas>();
            off.SetActive(false);

            var late = scene.CreateObject("late").AddComponent<TextMesh>();
            late.Text = "late";
            late.SortingOrder = 3;
            // Created second and left at its default sorting order, yet it must come before the 3
            // of "late".
            var early = scene.CreateObject("early").AddComponent<TextMesh>();
            early.Text = "early";
            // Never given a text, so it must be missing from the texts.
            scene.CreateObject("empty text").AddComponent<TextMesh>();
        }).Scene;

        var lists = new SceneLists();
        lists.Gather(built);

        Assert.Equal(new[] { "shown" }, lists.Renderers.Select(r => r.GameObject.Name));
        Assert.Equal(new[] { "back", "middle", "front" }, lists.Canvases.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { "early", "late" }, lists.Texts.Select(t => t.Text));
        Assert.NotNull(lists.Camera);

        // Looks added to an object that already exists show from the next frame.
        built.Objects[1].AddComponent<TrailEffect>();
        lists.Gather(built);
        Assert.Single(lists.Trails);
    }
}
