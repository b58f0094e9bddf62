using System.Globalization;
using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// The testers' panel, offered only with --debug: levels and money typed into fields, erasing all
/// progress, and each of the five boosts without an advert. A field whose text is not a number it
/// takes changes nothing.
/// </summary>
public sealed partial class DebugWindow : Behaviour
{
    /// <summary>Levels up <c>n</c> times at once for a whole number n from 1 up, with one single bonus and no advert.</summary>
    public void AddLevels(UIInputField field)
    {
        if (!int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.CurrentCulture, out int n) || n < 1) return;
        // A level past the largest whole number would wrap round to a negative one.
        if (n > int.MaxValue - LevelSystem.Level) return;
        GameProgress.Instance.ForceNextLevel(1, n, false);
    }

    /// <summary>
    /// Adds a finite amount straight to the balance, no multiplier and no level bar, as long as the
    /// balance stays at 0 or above. The balance is saved at once: otherwise a restart before the next
    /// saving of the balance would lose what was added.
    /// </summary>
    public void AddMoney(UIInputField field)
    {
        if (!float.TryParse(field.Text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out float amount)) return;
        float balance = MoneySystem.Money + amount;
        if (!float.IsFinite(balance) || balance < 0f) return;
        MoneySystem.Instance.Add(amount, Earned.Not, "debug money");
        MoneySystem.Instance.MoneyTextUpdate();
    }

    /// <summary>Erases every saved value and starts the game afresh.</summary>
    public void ResetProgress() => SavedProgress.ResetEverything(Host);

    /// <summary>
    /// Starts boost <paramref name="index"/>: double speed, three or four times the speed as the advert
    /// offers give, the all-runway tap boost, doubled income; any other index starts none. The advert
    /// offers are hidden whatever it was.
    /// </summary>
    public void LaunchBooster(int index)
    {
        var boosts = BoostSystem.Instance;
        switch (index)
        {
            case 0: boosts.BoostX2(); break;
            case 1: boosts.BoostForAds(3); break;
            case 2: boosts.BoostForAds(4); break;
            case 3: boosts.TapBoost(); break;
            case 4: boosts.MoneyX2(); break;
        }
        boosts.HideAllBoosters();
    }
}
