using Skyhub.Game.Building.Scenery;
using Skyhub.Game.Input;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Building;

/// <summary>What the builders of the airport hand each other while the scene is put together.</summary>
public sealed class PlanesSceneParts(SkyhubSettings settings)
{
    /// <summary>Skyhub's own settings, handed to whatever shows or changes one.</summary>
    public readonly SkyhubSettings Settings = settings;
    public GameObject Systems = null!;
    public StaticVariables StaticVariables = null!;
    public GameProgress GameProgress = null!;
    public MoneySystem MoneySystem = null!;
    public LevelSystem LevelSystem = null!;
    public UIManager UIManager = null!;
    public OfflineEarnSystem OfflineEarnSystem = null!;
    public BoostSystem BoostSystem = null!;
    public UIButton AirportButton = null!;
    public UIButton LevelUpButton = null!;
    /// <summary>The two button faces the panels are made with.</summary>
    public PanelKit.Faces Faces => new(GameProgress.GreenButton, GameProgress.GreyButton);

    public GameObject[] Runways = new GameObject[AirportLayout.RunwayCount];
    public GameObject[] Tunnels = new GameObject[AirportLayout.RunwayCount];

    public PassengersCounter PassengersCounter = null!;
    public OrderSystem OrderSystem = null!;
    public BusSpawn BusSpawn = null!;
    /// <summary>The materials buses render with, lit by the passenger tap boost.</summary>
    public Material[] BusMaterials = Array.Empty<Material>();

    /// <summary>The colours of everything built to look at.</summary>
    public readonly SceneryPalette Palette = new();

    public GameObject Camera = null!;
    public UIRect CanvasRoot = null!;
    /// <summary>The interface layer that scrolls with the camera: the runway list.</summary>
    public UIRect DynamicUI = null!;
    public SettingsSystem SettingsSystem = null!;
    public TouchPanel TouchPanel = null!;
}
