/*
 * Puts the game's components on a single "Systems" object and hands the ones other builders wire
 * up to them through PlanesSceneParts. Settings must already be in the parts when Build runs,
 * because several systems are given that reference as they are added. The panel builders read
 * GameProgress, SettingsSystem and UIManager from the parts, for button sprites and click
 * handlers, so they have to run after Build.
 */
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Services;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;

namespace Skyhub.Game.Building;

/// <summary>The object that carries the game's systems.</summary>
public static class SystemsBuilder
{
    public static void Build(Scene scene, PlanesSceneParts parts)
    {
        var systems = scene.CreateObject("Systems");
        // StatisticsPanelBuilder.Button later adds its StatisticsPanel to this same object, so it
        // needs the reference too.
        parts.Systems = systems;
        // The tables load first, so every system created after them finds them ready.
        parts.StaticVariables = systems.AddComponent<StaticVariables>();
        systems.AddComponent<LanguageFollower>().Settings = parts.Settings;
        parts.GameProgress = systems.AddComponent<GameProgress>();
        parts.GameProgress.Settings = parts.Settings;
        parts.MoneySystem = systems.AddComponent<MoneySystem>();
        parts.MoneySystem.Settings = parts.Settings;
        parts.LevelSystem = systems.AddComponent<LevelSystem>();
        parts.UIManager = systems.AddComponent<UIManager>();
        systems.AddComponent<IncomeLedger>();
        parts.OfflineEarnSystem = systems.AddComponent<OfflineEarnSystem>();
        parts.SettingsSystem = systems.AddComponent<SettingsSystem>();
        parts.BoostSystem = systems.AddComponent<BoostSystem>();
        // Analytics starts before the advert manager can send its first event.
        systems.AddComponent<SDKManager>();
        AddAdsManager(systems, scene.Host.Services.Settings);
        systems.AddComponent<ReviewPromptCtrl>();
    }

    /// <summary>
    /// Hands over the service key and the interstitial, rewarded and banner ids of both platforms;
    /// nothing is chosen by platform here.
    /// </summary>
    private static void AddAdsManager(GameObject systems, ServiceSettings settings)
    {
        var ads = systems.AddComponent<AdsManager>();
        ads.AdServiceKey = settings.AdServiceKey;
        ads.iOSInterID = settings.AdUnits.IosInterstitial;
        ads.iOSRewardID = settings.AdUnits.IosRewarded;
        ads.iOSBannerID = settings.AdUnits.IosBanner;
        ads.AndorindInterID = settings.AdUnits.AndroidInterstitial;
        ads.AndroidRewardID = settings.AdUnits.AndroidRewarded;
        ads.AndroidBannerID = settings.AdUnits.AndroidBanner;
    }
}
