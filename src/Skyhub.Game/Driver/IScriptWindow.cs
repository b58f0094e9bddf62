namespace Skyhub.Game.Driver;

/// <summary>The window a script runs in, for its window command; a headless script has none.</summary>
public interface IScriptWindow
{
    /// <summary>Asks for a window of that size in pixels, out of fullscreen, and waits until it has it.</summary>
    void Resize(int width, int height);

    /// <summary>Goes fullscreen on the window's monitor, and waits until it is.</summary>
    void Fullscreen();

    WindowState State { get; }
}

/// <summary>The window's size in the desktop's units and in pixels drawn, and whether it fills its monitor.</summary>
public readonly record struct WindowState(int Width, int Height, int RenderWidth, int RenderHeight, bool Fullscreen);
