global using System.Numerics;
global using MemoryPrefs = Skyhub.Platform.Storage.MemoryPreferenceStore;
