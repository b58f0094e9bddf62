using Skyhub.Game.Texts;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.State;

/// <summary>The player's level and the set of open runways (stages), with their scene objects.</summary>
public sealed partial class LevelSystem : Behaviour
{
    public static int StagesNum;
    public static int Level;
    /// <summary>1 = open; anything else is locked. Entry 0 is always open.</summary>
    public static int[] UnlockedRunway = Array.Empty<int>();

    public UIText LevelText = null!;
    public GameObject[] Runways = Array.Empty<GameObject>();
    public GameObject[] Tunnels = Array.Empty<GameObject>();
    /// <summary>The runway list's entries, one per runway in runway order.</summary>
    public GameObject[] RunwaysUpgradeButtons = Array.Empty<GameObject>();
    /// <summary>Each runway's plane name, as the string table's key.</summary>
    public string[] PlaneNames = Array.Empty<string>();

    /// <summary>The level on the top bar.</summary>
    public void LevelTextUpdate() => LevelText.Text = TextPattern.Fill(StringTable.Get("LevelText"), "level", Level.ToString(StringTable.Current.Culture));

    protected override void Awake()
    {
        Level = Prefs.GetInt("Level", 1);
        LevelTextUpdate();
        GetStages();
        for (int i = 0; i < StagesNum; i++)
        {
            if (UnlockedRunway[i] != 1) continue;
            Runways[i].SetActive(true);
            Tunnels[i].SetActive(true);
        }
    }

    /// <summary>Rebuilds the open-runway list from the store and recounts the stages.</summary>
    public void GetStages()
    {
        UnlockedRunway = new int[Runways.Length];
        UnlockedRunway[0] = 1;
        StagesNum = 1;
        for (int i = 1; i < Runways.Length; i++)
        {
            UnlockedRunway[i] = Prefs.GetInt("UnlockedRunway" + i, 0);
            if (UnlockedRunway[i] == 1) StagesNum++;
        }
    }

    /// <summary>Shows and marks open the first <see cref="StagesNum"/> runways.</summary>
    public void RunwaysSetActive()
    {
        for (int i = 0; i < StagesNum; i++)
        {
            Runways[i].SetActive(true);
            Tunnels[i].SetActive(true);
            UnlockedRunway[i] = 1;
            Prefs.SetInt("UnlockedRunway" + i, 1);
        }
    }
}
