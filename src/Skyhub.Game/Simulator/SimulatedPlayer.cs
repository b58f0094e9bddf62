using Skyhub.Game.State;

namespace Skyhub.Game.Simulator;

/// <summary>
/// A player who only ever uses the buttons: takes every level-up with the plain button, opens each runway as
/// soon as it is offered, says "later" to the rate window and spends as its strategy says. It never taps the
/// airport, boosts or watches an advert. It acts between frames, as a finger does.
/// </summary>
public sealed class SimulatedPlayer
{
    /// <summary>More presses than any frame needs; a button that kept asking would otherwise hang the run.</summary>
    private const int MostActionsPerFrame = 1000;

    private readonly Strategy strategy;
    private readonly PlayerHands hands;
    private readonly string[] runwayButtons;

    public SimulatedPlayer(Platform.Objects.Scene scene, Strategy strategy)
    {
        this.strategy = strategy;
        hands = new PlayerHands(scene);
        runwayButtons = new string[AirportLayout.RunwayCount];
        for (int i = 0; i < runwayButtons.Length; i++) runwayButtons[i] = "RunwayButton" + i;
    }

    /// <summary>Does everything there is to do now, telling <paramref name="done"/> each thing it did as soon as it did it.</summary>
    public void Act(double incomePerSecond, Action<string> done)
    {
        for (int n = 0; n < MostActionsPerFrame && Step(incomePerSecond, done); n++) { }
    }

    private bool Step(double incomePerSecond, Action<string> done)
    {
        if (hands.Press("CloseRateButton"))
        {
            done("rate window closed");
            return true;
        }
        if (hands.Press("LevelUpButton") && hands.Press("GetLevelUpBut"))
        {
            done("level " + LevelSystem.Level);
            return true;
        }
        for (int i = 1; i < runwayButtons.Length; i++)
            if (LevelSystem.UnlockedRunway[i] != 1 && hands.Press(runwayButtons[i]) && hands.Press("UnlockNewRunwayButton"))
            {
                done("runway " + (i + 1) + " unlocked");
                return true;
            }
        return BuyChooser.Choose(strategy, incomePerSecond, out var buy) && Make(buy, done);
    }

    private bool Make(Buy buy, Action<string> done)
    {
        if (buy.IsAirport)
        {
            int level = StaticVariables.AirportLevel;
            bool bought = hands.Press("AirportButton") && hands.Press("AirportUpgBut");
            hands.Press("AirportUpgPanelClose");
            if (!bought || StaticVariables.AirportLevel == level) return false;
            done("airport level " + StaticVariables.AirportLevel);
            return true;
        }

        int r = buy.Runway;
        int before = StaticVariables.RunwayLevel[r];
        bool pressed = hands.Press(runwayButtons[r]) && hands.Press("RunwayUpgBut");
        // At the top level the panel has closed itself.
        hands.Press("UpgradePanelClose");
        if (!pressed || StaticVariables.RunwayLevel[r] == before) return false;
        done("runway " + (r + 1) + " level " + StaticVariables.RunwayLevel[r]);
        return true;
    }
}
