/*
 * Writes one JSON object through the writer that JsonLine.Write hands to the lambda, in a fixed
 * order from time and money to adverts. Most figures come from static game state; the host
 * supplies the clock and the advert service, and the scene supplies passengers and panels.
 * SceneryDump and WriteAdvert continue on the same writer while the root object is open, so each
 * must write named properties and close what it opens. GameProgress.Instance and the per-runway
 * arrays must be set up before the call.
 */
using System.Text.Json;
using Skyhub.Game.Services;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>The game state as one JSON line, for scripts, tests and the headless summary.</summary>
public static class StateDump
{
    public static string Write(GameHost host, Platform.Scene scene) => JsonLine.Write(w =>
    {
        w.WriteNumber("time", Math.Round(host.Time.Time, 4));
        w.Number("money", MoneySystem.Money);
        w.Number("totalEarned", MoneySystem.TotalEarnedMoney);
        // Income credited while the level bar is full goes here instead of into totalEarned; money
        // grows either way.
        w.Number("spare", MoneySystem.SpareEarnedMoney);
        w.WriteNumber("level", LevelSystem.Level);
        w.Number("target", GameProgress.TargetMoney);
        w.Number("levelUpBonus", GameProgress.Instance.LevelUpBonus);
        w.WriteNumber("stages", LevelSystem.StagesNum);
        w.WriteStartArray("unlocked");
        foreach (var u in LevelSystem.UnlockedRunway) w.WriteNumberValue(u);
        w.WriteEndArray();
        w.Number("multiplier", StaticVariables.MoneyCoefficient);
        // ProfitCoefficientUpdate stores this as multiplier x doubleCoefficient x 4, so 1.5 and 2
        // give 12. ProgressUpdate credits from the two factors, not from this product.
        w.Number("totalMultiplier", StaticVariables.TotalProfitCoefficient);
        w.Number("doubleCoefficient", StaticVariables.DoubleCoefficient);
        w.Number("timeScale", host.Time.TimeScale);

        w.WriteStartObject("airport");
        w.WriteNumber("level", StaticVariables.AirportLevel);
        w.Number("price", StaticVariables.AirportUpgradePrice);
        w.WriteNumber("passengers", StaticVariables.PassengersMaxAmount);
        w.Number("vip", StaticVariables.VIPChance);
        w.Number("walkSpeed", StaticVariables.PassengersSpeed);
        w.Number("busSpeed", StaticVariables.BusSpeed);
        w.WriteEndObject();

        w.WriteStartArray("runways");
        // TicketPrice sets the number of entries; a shorter array among those indexed below would
        // throw.
        for (int i = 0; i < StaticVariables.TicketPrice.Length; i++)
        {
            w.WriteStartObject();
            w.WriteNumber("level", StaticVariables.RunwayLevel[i]);
            w.Number("price", StaticVariables.RunwayUpgradePrice[i]);
            w.Number("ticket", StaticVariables.TicketPrice[i]);
            w.WriteNumber("planes", StaticVariables.PlanesAmount[i]);
            w.Number("offline", StaticVariables.OfflineEarn[i]);
            w.Number("wait", StaticVariables.PassengersWaitTime[i]);
            w.Number("speed", StaticVariables.PlanesSpeed[i]);
            w.WriteNumber("prestige", StaticVariables.PrestigesLevel[i]);
            var spawners = GameProgress.Instance.pathSpawners;
            // There may be fewer spawners than runways: with 3 spawners, the entry at index 3
            // reports 0.
            w.WriteNumber("flying", i < spawners.Length ? spawners[i].Planes.Count : 0);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        int walking = 0, queued = 0;
        foreach (var o in scene.Objects)
        {
            // Destroyed objects can still be listed in the scene and must not be counted.
            if (o.IsDestroyed) continue;
            // A passenger without an agent is not counted as walking.
            if (o.GetComponent<PassengerController>() is { agent: not null }) walking++;
            if (o.GetComponent<OrderController>() is { } oc) queued += oc.Passengers.Count + oc.PassengersInOrder.Count;
        }
        w.WriteStartObject("passengers");
        w.WriteNumber("count", PassengersCounter.PassengersCount);
        w.WriteNumber("spare", PassengersCounter.SparePassengers);
        w.WriteNumber("walking", walking);
        w.WriteNumber("queued", queued);
        w.WriteEndObject();
        // Goes up once per accepted credit; income refused as not finite leaves it unchanged.
        w.WriteNumber("incomeEvents", GameProgress.IncomeEvents);

        var panels = new List<string>();
        SceneQuery.ShownPanels(scene, panels);
        w.WriteStartArray("panels");
        foreach (var p in panels) w.WriteStringValue(p);
        w.WriteEndArray();

        SceneryDump.Write(w, scene);
        WriteAdvert(w, host.Services.Ads);
    });

    private static void WriteAdvert(Utf8JsonWriter w, IAdvertising ads)
    {
        w.WriteStartObject("advert");
        // Any other advertising service makes the cast null, which reads the same as no advert on
        // screen.
        var screen = (ads as LocalAdNetwork)?.Screen;
        if (screen == null) w.WriteNull("showing");
        else w.WriteString("showing", screen.Kind == AdvertKind.Rewarded ? "rewarded" : "interstitial");
        w.WriteBoolean("interstitialReady", ads.IsInterstitialReady(AdsManager.interstitialAdUnitId));
        w.WriteBoolean("rewardedReady", ads.IsRewardedReady(AdsManager.rewardedAdUnitId));
        w.WriteString("rewardName", AdsManager.RewardName);
        w.WriteNumber("cooldown", Math.Round(AdsManager.AdTimer, 3));
        w.WriteEndObject();
    }
}
