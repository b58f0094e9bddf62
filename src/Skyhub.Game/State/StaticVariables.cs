using Skyhub.Platform.Objects;

namespace Skyhub.Game.State;

/// <summary>
/// The numbers the economy runs on: tuning constants, airport upgrade state, income multipliers and one
/// entry per runway for everything a runway upgrade changes. Loaded from the store on creation so every
/// start-up step finds them ready.
/// </summary>
public sealed partial class StaticVariables : Behaviour
{
    /// <summary>A runway's last level: past it the runway can only be reset for a medal.</summary>
    public const int TopRunwayLevel = 30;

    /// <summary>Every income is credited four times over, on top of the permanent and the temporary multipliers.</summary>
    public const float IncomeFactor = 4f;

    private readonly int runwaysAmount = 23;

    private readonly int[] RunwayUpgradePriceCoefficients =
    {
        40, 5, 18, 30, 50, 70, 100, 145, 240, 310, 340, 400, 490, 600, 750, 900, 1250, 1600, 2000, 2400,
        3000, 3400, 3800, 4400, 5000, 5600, 6300, 7000, 7900, 9600,
    };

    private readonly int[] AirportUpgradePriceCoefficients =
    {
        9, 20, 44, 80, 150, 225, 350, 550, 850, 1500, 1725, 2000, 2200, 2500, 3000, 3100, 3500, 3700, 4000,
        4500, 5000,
    };

    public static float PlaneMaxSpeed;
    public static int MaxPlanesAmount;
    public static float GoldenBirdBonus;
    public static int PassengersMaxAmount;
    public static float AirportUpgradePrice;
    public static float VIPChance;
    public static int AirportLevel;
    public static float PassengersSpeed;
    public static float PassengersMaxSpeed;
    public static float PassengersMinWaitTime;
    public static float BusSpeed;
    public static float StartBusSpeed;
    public static float BusSpeedCoefficient;
    public static float MoneyCoefficient;
    public static float DoubleCoefficient;
    public static float TotalProfitCoefficient;

    public static float[] PlanesSpeed = Array.Empty<float>();
    public static int[] PlanesAmount = Array.Empty<int>();
    public static float[] RunwayUpgradePrice = Array.Empty<float>();
    public static float[] TicketPrice = Array.Empty<float>();
    public static int[] RunwayLevel = Array.Empty<int>();
    public static float[] OfflineEarn = Array.Empty<float>();
    public static float[] PlanesSpeedCoefficients = Array.Empty<float>();
    public static float[] PassengersWaitTime = Array.Empty<float>();
    public static float[] WaitTimeCoefficients = Array.Empty<float>();
    public static int[] PrestigesLevel = Array.Empty<int>();

    protected override void Awake()
    {
        MoneyCoefficient = Prefs.GetFloat("MoneyCoefficient", 1f);
        DoubleCoefficient = 1f;
        BusSpeedCoefficient = 1f;
        TotalProfitCoefficient = MoneyCoefficient * DoubleCoefficient;

        StartBusSpeed = 35f;
        PassengersMinWaitTime = 0.05f;
        PlaneMaxSpeed = 0.13f;
        MaxPlanesAmount = 10;

        PlanesSpeed = new float[runwaysAmount];
        PlanesAmount = new int[runwaysAmount];
        RunwayUpgradePrice = new float[runwaysAmount];
        TicketPrice = new float[runwaysAmount];
        RunwayLevel = new int[runwaysAmount];
        OfflineEarn = new float[runwaysAmount];
        PlanesSpeedCoefficients = new float[runwaysAmount];
        PassengersWaitTime = new float[runwaysAmount];
        WaitTimeCoefficients = new float[runwaysAmount];
        PrestigesLevel = new int[runwaysAmount];

        BusSpeed = Prefs.GetFloat("BusSpeed", StartBusSpeed);
        PassengersMaxAmount = Prefs.GetInt("PassengersMaxAmount", 5);
        VIPChance = Prefs.GetFloat("VIPChance", 1f);
        PassengersMaxSpeed = 200f;
        PassengersSpeed = Prefs.GetFloat("PassengersSpeed", PassengersMaxSpeed * 0.3f);
        AirportLevel = Prefs.GetInt("AirportLevel", 1);

        // Each key is read for every runway before the next key, as the store has always been read.
        for (int i = 0; i < runwaysAmount; i++)
        {
            PassengersWaitTime[i] = Prefs.GetFloat("PassengersWaitTime" + i, 0.3f);
            WaitTimeCoefficients[i] = 1f;
        }
        for (int i = 0; i < runwaysAmount; i++)
        {
            PlanesSpeed[i] = Prefs.GetFloat("PlanesSpeed" + i, PlaneMaxSpeed * 0.3f);
            PlanesSpeedCoefficients[i] = 1f;
        }
        for (int i = 0; i < runwaysAmount; i++)
            PlanesAmount[i] = Prefs.GetInt("PlanesAmount" + i, 2);
        for (int i = 0; i < runwaysAmount; i++)
            TicketPrice[i] = Prefs.GetFloat("TicketPrice" + i, ((i + 1) + (i + 1)) * PowerOfTen(i));
        for (int i = 0; i < runwaysAmount; i++)
            OfflineEarn[i] = Prefs.GetFloat("OfflineEarn" + i, (TicketPrice[i] + TicketPrice[i]) * PlanesAmount[i]);
        for (int i = 0; i < runwaysAmount; i++)
            RunwayLevel[i] = Prefs.GetInt("RunwayLevel" + i, 1);
        for (int i = 0; i < runwaysAmount; i++)
            PrestigesLevel[i] = Prefs.GetInt("PrestigesLevel" + i, 0);
        for (int i = 0; i < runwaysAmount; i++)
            RunwayUpgradePrice[i] = GetRunwayUpgradePrice(i);
    }

    /// <summary>Price of the runway's next upgrade at its current level and prestige.</summary>
    public float GetRunwayUpgradePrice(int rwNum) => RunwayUpgradePriceAt(rwNum, RunwayLevel[rwNum]);

    /// <summary>Price of the runway's upgrade out of <paramref name="level"/> at its current prestige.</summary>
    public float RunwayUpgradePriceAt(int rwNum, int level)
    {
        float r = rwNum;
        float a = PowerOfTen(r % 3f);
        int c = RunwayUpgradePriceCoefficients[Math.Clamp(level, 0, 29)];
        float b = PowerOfTen(r);
        return b * ((r * 2.1f + a) * c) * (PrestigesLevel[rwNum] + 1);
    }

    /// <summary>Adds one ticket step to the runway's ticket price and returns the new price.</summary>
    public float GetTicketPrice(int rwNum)
    {
        float x = PowerOfTen(rwNum);
        TicketPrice[rwNum] = TicketPrice[rwNum] + (x + x);
        return TicketPrice[rwNum];
    }

    /// <summary>The cost step of the airport at its current level, a whole number.</summary>
    public float AirportUpgradeCost() => AirportUpgradeCostAt(AirportLevel);

    /// <summary>The cost step of the airport at <paramref name="level"/>.</summary>
    public float AirportUpgradeCostAt(int level)
    {
        int q = level / 10;
        float a = PowerOfTen(q % 3);
        int c = AirportUpgradePriceCoefficients[Math.Clamp((level - 1) % 10, 0, 20)];
        float v = (a + q * 2.1f) * c;
        return MathF.Round(v, MidpointRounding.ToEven);
    }

    /// <summary>The airport's price after the upgrade out of <paramref name="level"/> bought at <paramref name="price"/>:
    /// ten times dearer steps every thirty levels.</summary>
    public float NextAirportUpgradePrice(float price, int level) =>
        price + AirportUpgradeCostAt(level) * 3.1f * PowerOfTen(level / 30);

    /// <summary>10 to the power x, rounded once to single precision.</summary>
    public static float PowerOfTen(float x) => (float)Math.Pow(10.0, x);
}
