using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Input;

/// <summary>
/// Plays the game from the keyboard: each bound chord does what its button or tap does, under the
/// same rules. A key that presses a button on the screen does so only while no panel covers it, but
/// the panels a list or corner button opens give way to another such button. The buy repeats while
/// its key is held.
/// </summary>
public sealed partial class KeyboardPlay : Behaviour
{
    /// <summary>Buys a second while the buy key is held.</summary>
    public const float BuysPerSecond = 5f;

    public SkyhubSettings Settings = null!;
    public KeyBindings Bindings = null!;
    public UIButton AirportButton = null!;
    public UIButton LevelUpButton = null!;
    public KeysPanel KeysPanel = null!;
    /// <summary>The list of the pad's buttons.</summary>
    public GameObject PadList = null!;
    /// <summary>Panels that another button's key may close to press it.</summary>
    public GameObject[] GiveWay = Array.Empty<GameObject>();

    private GameProgress gameProgress = null!;
    private TouchPanel touchPanel = null!;
    private readonly List<UIPanel> shown = new();
    private float buyHeldFor;

    // A changed binding holds from the next key on. The settings outlive the scene, so only the live
    // scene's keyboard listens.
    protected override void OnAddedToScene()
    {
        Bindings = KeyBindings.From(Settings.Keys);
        Settings.Changed += Rebind;
    }

    protected override void OnRemovedFromScene() => Settings.Changed -= Rebind;

    private void Rebind(string setting)
    {
        if (setting.StartsWith(SkyhubSettings.KeyPrefix, StringComparison.Ordinal)) Bindings = KeyBindings.From(Settings.Keys);
    }

    protected override void Start()
    {
        gameProgress = FindObjectOfType<GameProgress>()!;
        touchPanel = FindObjectOfType<TouchPanel>()!;
    }

    protected override void Update()
    {
        RepeatBuy();
        if (!Input.AnyKeyDown) return;
        Host.Focus.Follow(Scene);
        for (int i = 0; i < Bindings.Count; i++)
        {
            var (chord, action) = Bindings[i];
            if (chord.WentDown(Input)) Do(action);
        }
        MoveRingByArrows();
        Host.Focus.Follow(Scene);
    }

    private static readonly (Key Arrow, FocusDirection Way)[] Arrows =
    {
        (Key.Left, FocusDirection.Left), (Key.Right, FocusDirection.Right), (Key.Up, FocusDirection.Up), (Key.Down, FocusDirection.Down),
    };

    // The arrows move the ring across the screen, as the pad's D-pad does, unless the player gave one to an action.
    private void MoveRingByArrows()
    {
        foreach (var (arrow, way) in Arrows)
            if (new KeyChord(arrow).WentDown(Input) && !Bindings.Binds(new KeyChord(arrow))) Host.Focus.Toward(Scene, way);
    }

    private void RepeatBuy()
    {
        if (!HeldAny(KeyAction.Buy))
        {
            buyHeldFor = 0f;
            return;
        }
        // The press itself buys once; holding on buys again every fifth of a second.
        buyHeldFor += Time.UnscaledDeltaTime;
        while (buyHeldFor >= 1f / BuysPerSecond)
        {
            buyHeldFor -= 1f / BuysPerSecond;
            Buy();
        }
    }

    private bool HeldAny(KeyAction action)
    {
        for (int i = 0; i < Bindings.Count; i++)
            if (Bindings[i].Action == action && Bindings[i].Chord.Held(Input)) return true;
        return false;
    }

    /// <summary>Does what the action's key does; the pad's buttons that share an action come here too.</summary>
    public void Do(KeyAction action)
    {
        switch (action)
        {
            case >= KeyAction.Runway1 and <= KeyAction.Runway10: RunwayButton(action - KeyAction.Runway1); break;
            case KeyAction.PreviousRunway: StepRunway(-1); break;
            case KeyAction.NextRunway: StepRunway(1); break;
            case KeyAction.Buy: Buy(); break;
            case KeyAction.Airport: PressUncovered(AirportButton); break;
            case KeyAction.LevelUp: PressUncovered(LevelUpButton); break;
            case KeyAction.Tap: touchPanel.KeyRunwayTap(gameProgress.SelectedRunwayNum); break;
            case KeyAction.Bus: touchPanel.KeyBusTap(); break;
            case KeyAction.Bird: touchPanel.KeyBirdTap(); break;
            case KeyAction.FocusNext: Host.Focus.Move(Scene, 1); break;
            case KeyAction.FocusPrevious: Host.Focus.Move(Scene, -1); break;
            case KeyAction.Press: Host.Focus.Press(Scene); break;
            case KeyAction.Mute: SwitchSound(); break;
            case KeyAction.Keys: ShowKeys(); break;
        }
    }

    /// <summary>With a pad plugged in, the pad's buttons come first and the keys after them; else the keys alone.</summary>
    private void ShowKeys()
    {
        if (PadList.ActiveSelf)
        {
            PadList.SetActive(false);
            KeysPanel.Toggle(Bindings);
        }
        else if (Input.PadConnected && !KeysPanel.GameObject.ActiveSelf) PadList.SetActive(true);
        else KeysPanel.Toggle(Bindings);
    }

    /// <summary>The buy of the runway panel for the selected runway, whether the panel is open or not.</summary>
    private void Buy()
    {
        if (LevelSystem.UnlockedRunway[gameProgress.SelectedRunwayNum] == 1) gameProgress.RunwayUpgrade();
    }

    private void RunwayButton(int i)
    {
        var buttons = gameProgress.RunwayUpgButtonsCtrl;
        if (i < buttons.Length && buttons[i].GameObject.GetComponent<UIButton>() is { } b && b.GameObject.ActiveInHierarchy)
            PressUncovered(b);
    }

    /// <summary>Opens the selected runway's panel, or, while one is open, the next shown runway's after it or before it.</summary>
    private void StepRunway(int step)
    {
        int from = gameProgress.SelectedRunwayNum;
        if (!gameProgress.UpgradePanel.ActiveSelf && !gameProgress.NewRunwayPanel.ActiveSelf)
        {
            RunwayButton(from);
            return;
        }
        var buttons = gameProgress.RunwayUpgButtonsCtrl;
        for (int i = from + step; i >= 0 && i < buttons.Length; i += step)
            if (buttons[i].GameObject.ActiveInHierarchy)
            {
                RunwayButton(i);
                return;
            }
    }

    /// <summary>Presses a button on the screen when no panel covers it, closing the panels that give way to it.</summary>
    public void PressUncovered(UIButton button)
    {
        shown.Clear();
        UIPanel.Shown(Scene, shown);
        foreach (var panel in shown)
            if (Array.IndexOf(GiveWay, panel.GameObject) < 0) return;
        foreach (var panel in shown) panel.GameObject.SetActive(false);
        button.Click();
    }

    // The switch is a setting, so the player's choice outlives the session; the sound follows it at once.
    private void SwitchSound()
    {
        Settings.Set("sound", Settings.Sound ? "off" : "on");
        Host.Services.Sound.Muted = !Settings.Sound;
    }
}
