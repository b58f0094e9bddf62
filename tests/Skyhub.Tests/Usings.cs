global using System.Numerics;
global using Skyhub.Platform;
global using MemoryPrefs = Skyhub.Platform.MemoryPreferenceStore;
