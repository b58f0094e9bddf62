/*
 * Writes a snapshot of the running game as a single JSON object, from money, boosts and runways to
 * tappable targets, open panels and adverts. Write passes one callback to JsonLine.Write, which
 * supplies the root object; the callback gathers values from static game state, from singletons
 * and from components found in the scene. The private helpers write to the same writer, so the
 * order of the calls is the order of the properties. Tap points come from TapPoints, which can set
 * the main camera's aspect to the canvas's shape, so a dump is not purely a read.
 */
using System.Text.Json;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Services;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Driver;

/// <summary>The game state as one JSON line, for scripts, tests and the headless summary.</summary>
public static class StateDump
{
    /// <summary>
    /// Needs a started game: BoostSystem.Instance and GameProgress.Instance must be set and the
    /// scene must hold a TouchPanel and a UIManager, as none of them is checked for null.
    /// </summary>
    public static string Write(GameHost host, Platform.Objects.Scene scene) => JsonLine.Write(w =>
    {
        w.WriteNumber("time", Math.Round(host.Time.Time, 4));
        w.Number("money", MoneySystem.Money);
        w.Number("totalEarned", MoneySystem.TotalEarnedMoney);
        w.Number("spare", MoneySystem.SpareEarnedMoney);
        w.WriteNumber("level", LevelSystem.Level);
        w.Number("target", GameProgress.TargetMoney);
        w.Number("levelUpBonus", GameProgress.Instance.LevelUpBonus);
        w.WriteNumber("stages", LevelSystem.StagesNum);
        w.WriteStartArray("unlocked");
        foreach (var u in LevelSystem.UnlockedRunway) w.WriteNumberValue(u);
        w.WriteEndArray();
        w.Number("multiplier", StaticVariables.MoneyCoefficient);
        w.Number("totalMultiplier", StaticVariables.TotalProfitCoefficient);
        w.Number("doubleCoefficient", StaticVariables.DoubleCoefficient);
        // The free boost makes this 2 and an advert speed boost its own factor; the tap boost
        // leaves it alone and shows as boostAllRunways.
        w.Number("timeScale", host.Time.TimeScale);
        var touch = scene.FindObjectOfType<TouchPanel>()!;
        var boosts = BoostSystem.Instance;
        w.WriteBoolean("canBoost", TouchPanel.CanBoost);
        w.WriteBoolean("boostAllRunways", BoostSystem.BoostAllRunways);
        w.WriteBoolean("watchingAd", BoostSystem.WatchingAd);
        if (boosts.ShownOffer() is { } offer) w.WriteString("offer", offer.Name);
        else w.WriteNull("offer");
        // These are real seconds whatever the time scale, and they stand still while watchingAd is
        // true.
        SecondsLeft(w, "boostTimer", boosts.BoostTimeLeft);
        SecondsLeft(w, "moneyX2Timer", boosts.MoneyX2TimeLeft);
        w.WriteStartObject("passengerBoost");
        w.WriteBoolean("on", touch.pasBoosted);
        w.Number("wait", touch.passBoostWaitTime);
        w.WriteEndObject();

        w.WriteStartObject("airport");
        w.WriteNumber("level", StaticVariables.AirportLevel);
        w.Number("price", StaticVariables.AirportUpgradePrice);
        w.WriteNumber("passengers", StaticVariables.PassengersMaxAmount);
        w.Number("vip", StaticVariables.VIPChance);
        w.Number("walkSpeed", StaticVariables.PassengersSpeed);
        w.Number("busSpeed", StaticVariables.BusSpeed);
        w.WriteEndObject();

        // Worked out once, before the loop, because it walks the whole scene. The array has
        // TicketPrice.Length entries, so taps[i] is in range below.
        var taps = TapPoints.OfRunways(scene);
        w.WriteStartArray("runways");
        // TicketPrice sets the number of runways, so the other arrays indexed by i must be at
        // least as long.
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
            // There may be fewer spawners than runways; a runway without one reports 0 planes.
            w.WriteNumber("flying", i < spawners.Length ? spawners[i].Planes.Count : 0);
            w.WriteBoolean("boosted", touch.boosted[i]);
            w.Number("boostWait", touch.boostWaitTimes[i]);
            TapPoints.Write(w, "screen", taps[i]);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        int walking = 0, queued = 0;
        foreach (var o in scene.Objects)
        {
            // Destroyed objects can still be in the list. Inactive ones are counted here, unlike
            // in WriteTargets.
            if (o.IsDestroyed) continue;
            if (o.GetComponent<PassengerController>() is { agent: not null }) walking++;
            // Both lists add up: 3 in Passengers and 2 in PassengersInOrder make 5 queued.
            if (o.GetComponent<OrderController>() is { } oc) queued += oc.Passengers.Count + oc.PassengersInOrder.Count;
        }
        w.WriteStartObject("passengers");
        w.WriteNumber("count", PassengersCounter.PassengersCount);
        w.WriteNumber("spare", PassengersCounter.SparePassengers);
        w.WriteNumber("walking", walking);
        w.WriteNumber("queued", queued);
        w.WriteEndObject();
        w.WriteNumber("incomeEvents", GameProgress.IncomeEvents);
        // The mask decides what can block a tap: buses are tested against their own layer alone,
        // birds against the default raycast layers.
        WriteTargets<BusController>(w, scene, "buses", 1 << PhysicsLayers.Buses, 1500f);
        WriteTargets<GoldenBirstController>(w, scene, "birds", PhysicsWorld.DefaultRaycastLayers, 1000f);

        var panels = new List<string>();
        SceneQuery.ShownPanels(scene, panels);
        w.WriteStartArray("panels");
        foreach (var p in panels) w.WriteStringValue(p);
        w.WriteEndArray();

        // The multiplier badge as the player reads it, or null while it is hidden.
        var ui = scene.FindObjectOfType<UIManager>()!;
        if (ui.MoneyCoefficientPanel.ActiveInHierarchy) w.WriteString("badge", ui.moneyCoeffText.Text);
        else w.WriteNull("badge");

        SceneryDump.Write(w, scene);
        WriteAdvert(w, host.Services.Ads);
    });

    private static void SecondsLeft(Utf8JsonWriter w, string name, float? seconds)
    {
        // Null keeps "no countdown" apart from one about to end; 63.98765 is written as 63.988.
        if (seconds is { } s) w.WriteNumber(name, Math.Round(s, 3));
        else w.WriteNull(name);
    }

    /// <summary>Every live object with behaviour <typeparamref name="T"/>: where it is and where to tap it.</summary>
    private static void WriteTargets<T>(Utf8JsonWriter w, Platform.Objects.Scene scene, string name, int layerMask, float length) where T : Behaviour
    {
        w.WriteStartArray(name);
        foreach (var o in scene.Objects)
        {
            // The collider is required because tap points are sampled from its shape.
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<T>() == null || o.GetComponent<Collider>() is not { } shape) continue;
            w.WriteStartObject();
            var at = o.Transform.Position;
            w.WriteStartArray("at");
            w.WriteNumberValue(MathF.Round(at.X, 1));
            w.WriteNumberValue(MathF.Round(at.Y, 1));
            w.WriteNumberValue(MathF.Round(at.Z, 1));
            w.WriteEndArray();
            // Null when no sampled point is in view and unobstructed; the object is still listed
            // with its position.
            TapPoints.Write(w, "screen", TapPoints.Of(scene, shape, layerMask, length));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteAdvert(Utf8JsonWriter w, IAdvertising ads)
    {
        w.WriteStartObject("advert");
        // With an IAdvertising other than LocalAdNetwork the cast gives null, so "showing" is null
        // just as when there is no screen.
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
