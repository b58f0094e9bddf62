/*
 * Paints one runway's upgrade button from the static money, price, level and prestige values,
 * which it only reads. Awake finds the UI manager and looks up the parts through SetButComponents;
 * ButtonActiveCheck relies on both and then picks one of four looks: affordable, too dear, reset
 * on offer, or nothing left to buy.
 */
using Skyhub.Game.State;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// The look of one runway's upgrade button in the runway list: whether an upgrade, a reset or nothing
/// more can be bought, and the prestige badges beside it. Its parent is the list entry, which holds the
/// arrow and, at child places 4 and 5, the two badges.
/// </summary>
public sealed partial class ButtonController : Behaviour
{
    public int RunwayNum;
    public GameObject arrow = null!;
    public UIImage PrestigeImg = null!;
    public UIImage GotPretigeImg = null!;
    public UIButton button = null!;
    public Animator anim = null!;
    public UIText UpgradeText = null!;
    public string GreyButton = "";
    public string greenBut = "";

    private UIManager? uiManager;

    protected override void Awake()
    {
        uiManager = FindObjectOfType<UIManager>();
        SetButComponents();
    }

    /// <summary>False until the parts are looked up: the arrow reference is still empty.</summary>
    public bool LookedUp => arrow != null;

    public void SetButComponents()
    {
        var entry = Transform.Parent!;
        arrow = entry.Find("UpgradeArrow")!.GameObject;
        // The badges are found by place, not by name as the arrow is, so reordering the list
        // entry's children would pick the wrong objects.
        PrestigeImg = entry.GetChild(4).GameObject.GetComponent<UIImage>()!;
        GotPretigeImg = entry.GetChild(5).GameObject.GetComponent<UIImage>()!;
        button = GameObject.GetComponent<UIButton>()!;
        anim = GameObject.GetComponent<Animator>()!;
        UpgradeText = Transform.Find("Text")!.GameObject.GetComponent<UIText>()!;
        // The green sprite is whatever the button wears now, so this has to run before a check has
        // turned it grey.
        greenBut = GameObject.GetComponent<UIImage>()!.Sprite;
    }

    public void ButtonActiveCheck()
    {
        int i = RunwayNum;
        float price = StaticVariables.RunwayUpgradePrice[i];
        int level = StaticVariables.RunwayLevel[i];
        int prestige = StaticVariables.PrestigesLevel[i];
        var face = button.GameObject.GetComponent<UIImage>()!;

        // A balance exactly equal to the price is enough.
        if (price <= MoneySystem.Money && level < StaticVariables.TopRunwayLevel)
        {
            arrow.SetActive(true);
            face.Sprite = greenBut;
            anim.SetBool("Play", true);
            PrestigeImg.GameObject.SetActive(false);
            UpgradeText.Text = StringTable.Get("Panel.Upgrade");
        }
        else if (price > MoneySystem.Money && level < StaticVariables.TopRunwayLevel)
        {
            arrow.SetActive(false);
            face.Sprite = GreyButton;
            Pulse.Stop(anim);
            PrestigeImg.GameObject.SetActive(false);
            UpgradeText.Text = StringTable.Get("Panel.Upgrade");
        }
        else
        {
            // At the top level the price no longer matters: the face is green even with an empty
            // balance.
            face.Sprite = greenBut;
            // Resets are offered at prestige 0, 1 and 2; from 3 on the button takes no more
            // presses.
            if (prestige > 2)
            {
                button.Interactable = false;
                Pulse.Stop(anim);
                UpgradeText.Text = StringTable.Get("Panel.Max");
                arrow.SetActive(false);
                PrestigeImg.GameObject.SetActive(false);
            }
            else
            {
                anim.SetBool("Play", true);
                UpgradeText.Text = StringTable.Get("RunwayButton.Reset");
                arrow.SetActive(false);
                // The sprite at the current prestige is the badge the reset would earn. At
                // prestige 1 this offers sprite 1, while the badge already held, set below, is
                // sprite 0.
                PrestigeImg.Sprite = uiManager!.PrestigeSprites[prestige];
                PrestigeImg.GameObject.SetActive(true);
            }
        }

        // Prestige 0 has no earned badge, and its index would be -1.
        if (prestige >= 1)
        {
            GotPretigeImg.GameObject.SetActive(true);
            GotPretigeImg.Sprite = uiManager!.PrestigeSprites[prestige - 1];
        }
    }
}
