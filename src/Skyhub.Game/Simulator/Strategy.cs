namespace Skyhub.Game.Simulator;

/// <summary>How the simulated player spends its money.</summary>
public enum Strategy
{
    /// <summary>Buys what repays its price soonest, saving up for it when it cannot be paid yet.</summary>
    Payback,
    /// <summary>Buys the cheapest upgrade it can pay for.</summary>
    Cheapest,
    /// <summary>Buys only levels of the newest open runway.</summary>
    Newest,
    /// <summary>Buys nothing.</summary>
    Idle,
}
