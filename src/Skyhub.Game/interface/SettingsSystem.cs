using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>The player's settings and the three-step tutorial.</summary>
public sealed class SettingsSystem : Behaviour
{
    /// <summary>Entry s is 1 once tutorial step s is passed.</summary>
    public static int[] PassedTutors = Array.Empty<int>();

    protected override void Awake()
    {
        PassedTutors = new int[3];
        for (int s = 0; s < PassedTutors.Length; s++) PassedTutors[s] = Prefs.GetInt("PassedTutors" + s, 0);
    }

    // Filled in with the tutorial panels: shows the panel of the first step not passed.
    public void SetTutorPanel() { }
}
