using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>The look of the button that opens the airport panel: green and pulsing while the upgrade is affordable.</summary>
public sealed partial class AirportUpgButtonController : Behaviour
{
    public Animator anim = null!;
    public UIButton button = null!;
    public GameObject arrow = null!;
    public string GreyButton = "";
    public string greenBut = "";

    protected override void Start()
    {
        anim = GameObject.GetComponent<Animator>()!;
        button = GameObject.GetComponent<UIButton>()!;
        arrow = Transform.Parent!.Find("UpdateArrow")!.GameObject;
        greenBut = GameObject.GetComponent<UIImage>()!.Sprite;
        ButtonCheck();
    }

    public void ButtonCheck()
    {
        var face = GameObject.GetComponent<UIImage>()!;
        if (MoneySystem.Money >= StaticVariables.AirportUpgradePrice)
        {
            arrow.SetActive(true);
            face.Sprite = greenBut;
            anim.SetBool("Play", true);
        }
        else
        {
            // Still pressable: the airport panel itself says what the upgrade costs.
            arrow.SetActive(false);
            face.Sprite = GreyButton;
            Pulse.Stop(anim);
        }
    }
}
