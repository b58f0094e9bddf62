namespace Skyhub.Game.Input;

/// <summary>What a key can be bound to do; the list of keys shows them in this order.</summary>
public enum KeyAction
{
    Runway1, Runway2, Runway3, Runway4, Runway5, Runway6, Runway7, Runway8, Runway9, Runway10,
    PreviousRunway, NextRunway, Buy, Airport, LevelUp, Tap, Bus, Bird,
    FocusNext, FocusPrevious, Press, Mute, Keys,
}
