namespace Calvora.Engine.Drawing;

/// <summary>What the game asks of the window. The window, when there is one, follows it every frame.</summary>
public sealed class Screen
{
    /// <summary>The mouse cursor's picture, pointing with its top left corner; null for the system's arrow.</summary>
    public Sprite? Cursor { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>Keeps the display from dimming or sleeping.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>
    /// Set while a text field has the focus, so that the system composes accents and offers its keyboard.
    /// </summary>
    public bool WantsText { get; set; }

    /// <summary>
    /// Pictures shown per second, as the window last measured it. Updates keep to 60 even when this drops.
    /// </summary>
    public float FrameRate { get; set; } = 60;
}
