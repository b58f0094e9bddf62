using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.State;

/// <summary>The balance, the income counted toward the level, and the balance display.</summary>
public sealed partial class MoneySystem : Behaviour
{
    public static float Money;
    public static float TotalEarnedMoney;
    /// <summary>Income earned while the level bar was full; carried into the next level, never saved.</summary>
    public static float SpareEarnedMoney;

    public UIText MoneyText = null!;
    public UIImage CoinImg = null!;
    /// <summary>Skyhub's own settings, handed over by the scene: the notation the balance is written in.</summary>
    public SkyhubSettings Settings = null!;

    private PulseClip? moneyPulse;
    private UIRect coinRect = null!;

    public static MoneySystem Instance = null!;

    protected override void Awake()
    {
        Instance = this;
        moneyPulse = MoneyText.GameObject.GetComponent<PulseClip>();
        coinRect = CoinImg.GameObject.GetComponent<UIRect>()!;
        Money = Prefs.GetFloat("Money", 0f);
        TotalEarnedMoney = Prefs.GetFloat("TotalEarnedMoney", 0f);
        MoneyTextUpdate();
        SpareEarnedMoney = 0f;
    }

    public void MoneyTextUpdate()
    {
        // Income lands several times a second: the text is written on the stack and its characters into
        // the balance's own, making no string; most credits leave it reading as it was.
        var pattern = StringTable.Get("Money");
        Span<char> amount = stackalloc char[MoneyFormat.MaxLength];
        Span<char> text = stackalloc char[pattern.Length + MoneyFormat.MaxLength];
        int length = TextPattern.Write(pattern, text, "amount", amount[..MoneyFormat.Write(Money, Settings.Notation, amount)]);
        if (!MoneyText.Write(text[..length])) return;
        // The text grows about 40 units a character around its centre; keep the coin just left of it.
        coinRect.AnchoredPosition = new Vector2(-20f * length - 10f, 0f);
    }

    /// <summary>The short swell of the balance text on every change.</summary>
    public void PlayMoneyPulse() => moneyPulse?.Play();
}
