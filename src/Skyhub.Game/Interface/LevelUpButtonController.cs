/*
 * Switches the level-up button between pressable and locked by comparing the money earned with the
 * level's target. Start looks up the parts and makes the first check; after that the look follows
 * the totals only when ButtonCheck is called.
 */
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>The look of the level-up button: pressable and pulsing once the level bar is full.</summary>
public sealed partial class LevelUpButtonController : Behaviour
{
    public Animator anim = null!;
    public UIButton button = null!;
    public GameObject arrow = null!;

    protected override void Start()
    {
        anim = GameObject.GetComponent<Animator>()!;
        button = GameObject.GetComponent<UIButton>()!;
        arrow = Transform.Parent!.Find("UpdateArrow")!.GameObject;
        ButtonCheck();
    }

    public void ButtonCheck()
    {
        // Measured by total earnings, not the spendable balance; hitting the target exactly
        // counts.
        if (MoneySystem.TotalEarnedMoney >= GameProgress.TargetMoney)
        {
            arrow.SetActive(true);
            button.Interactable = true;
            anim.SetBool("Play", true);
        }
        else
        {
            arrow.SetActive(false);
            button.Interactable = false;
            Pulse.Stop(anim);
        }
    }
}
