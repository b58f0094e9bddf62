using Skyhub.Platform.Faults;
using Skyhub.Platform.Objects;

namespace Skyhub.Platform.UI;

/// <summary>A pressable widget; its click bindings run in order when it is pressed while pressable. A
/// binding that throws is logged and the next one still runs.</summary>
public sealed partial class UIButton : Component
{
    public bool Interactable = true;
    public readonly List<Action> OnClick = new();

    /// <summary>Presses the button. Returns whether it was pressable.</summary>
    public bool Click()
    {
        if (!Interactable) return false;
        for (int i = 0; i < OnClick.Count; i++)
        {
            try { OnClick[i](); }
            catch (Exception e) { Host.Faults.Report(FaultSite.OfCall("click binding", OnClick[i]), e); }
        }
        return true;
    }
}
