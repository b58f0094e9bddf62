using Skyhub.Game.Texts;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Interface;

/// <summary>
/// The player's one setting, vibration, with its settings panel and the game's version; the frame rate;
/// and the three-step tutorial, which shows the panel of the first step not yet passed.
/// </summary>
public sealed partial class SettingsSystem : Behaviour
{
    public GameObject SettingsPanel = null!;
    public UIImage VibroStateImg = null!;
    public UIImage VibroChangeBut = null!;
    public float[] vibroImgXPoses = { -44f, 44f };
    public Color[] vibroButColors = { Color.FromBytes(90, 90, 90), Color.FromBytes(51, 229, 144) };
    public GameObject[] TutorPanels = Array.Empty<GameObject>();
    public UIText VersionText = null!;

    /// <summary>1 while vibration is on.</summary>
    public static int Vibro;
    /// <summary>Entry s is 1 once tutorial step s is passed.</summary>
    public static int[] PassedTutors = new int[3];

    protected override void Awake()
    {
        Vibro = Prefs.GetInt("Vibro", 1);
        PassedTutors = new int[3];
        for (int s = 0; s < PassedTutors.Length; s++)
            PassedTutors[s] = Prefs.GetInt("PassedTutors" + s, 0);
    }

    protected override void Start()
    {
        SetTutorPanel();
        Host.Application.VSync = false;
        Host.Application.TargetFrameRate = Math.Clamp(60, 45, 60);
        VersionTextUpdate();
    }

    /// <summary>The version line at the foot of the settings.</summary>
    public void VersionTextUpdate() => VersionText.Text = TextPattern.Fill(StringTable.Get("VersionText"), "version", Host.Application.Version);

    /// <summary>Shows only the panel of the first step not yet passed, or none once all are.</summary>
    public void SetTutorPanel()
    {
        for (int s = 0; s < PassedTutors.Length; s++) TutorPanels[s].SetActive(false);
        for (int s = 0; s < PassedTutors.Length; s++)
        {
            if (PassedTutors[s] != 0) continue;
            TutorPanels[s].SetActive(true);
            return;
        }
    }

    public void SettingsPanelOpen()
    {
        SetVibroColor();
        SettingsPanel.SetActive(true);
    }

    public void SetVibro()
    {
        Vibro = Vibro == 1 ? 0 : 1;
        Prefs.SetInt("Vibro", Vibro);
        SetVibroColor();
    }

    public void SetVibroColor()
    {
        VibroStateImg.GameObject.GetComponent<UIRect>()!.AnchoredPosition = new System.Numerics.Vector2(vibroImgXPoses[Vibro], 0f);
        VibroChangeBut.Color = vibroButColors[Vibro];
    }
}
