using System.Globalization;

namespace Skyhub.Game.State;

/// <summary>Which count of earnings a change of the balance also moves.</summary>
public enum Earned
{
    /// <summary>The balance alone: the level bonus, a purchase, the debug window.</summary>
    Not,
    /// <summary>Income while the level bar is short of full: saved with the balance.</summary>
    TowardLevel,
    /// <summary>Income while the bar is full: kept for the next level, not saved.</summary>
    Spare,
}

public sealed partial class MoneySystem
{
    private readonly HashSet<string> refusalsTold = new(StringComparer.Ordinal);

    /// <summary>Whether adding <paramref name="amount"/> leaves the balance and the count it moves finite numbers.</summary>
    public static bool Fits(float amount, Earned earned) => float.IsFinite(Money + amount) && earned switch
    {
        Earned.TowardLevel => float.IsFinite(TotalEarnedMoney + amount),
        Earned.Spare => float.IsFinite(SpareEarnedMoney + amount),
        _ => true,
    };

    /// <summary>
    /// The one road by which the balance changes: adds <paramref name="amount"/> (a purchase adds its
    /// price taken negative) and saves it, and moves the count of earnings it belongs to. A result that is
    /// NaN or infinite would be saved and stay for good, so it is refused whole: nothing changes, and
    /// false comes back. Each road says the first refusal of a load on standard error and in the fault log.
    /// </summary>
    /// <param name="road">What the change is, as the refusal names it: "income", "level bonus", ...</param>
    public bool Add(float amount, Earned earned, string road)
    {
        if (!Fits(amount, earned))
        {
            Refused(road, amount);
            return false;
        }
        Money += amount;
        Prefs.SetFloat("Money", Money);
        if (earned == Earned.TowardLevel)
        {
            TotalEarnedMoney += amount;
            Prefs.SetFloat("TotalEarnedMoney", TotalEarnedMoney);
        }
        else if (earned == Earned.Spare)
        {
            SpareEarnedMoney += amount;
        }
        return true;
    }

    /// <summary>Says, once a load for each road, that an amount could not be credited and why.</summary>
    public void Refused(string road, float amount)
    {
        if (!refusalsTold.Add(road)) return;
        var c = CultureInfo.InvariantCulture;
        string why = string.Create(c, $"{road} refused: {amount:R} on a balance of {Money:R} (earned toward the level {TotalEarnedMoney:R}) is not a finite amount, so the balance stays");
        Console.Error.WriteLine("skyhub: " + why);
        Host.Faults.Report("MoneySystem." + road, new OverflowException(why));
    }
}
