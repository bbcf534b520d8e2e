namespace Core.Scripts.Runtime.Quests.Secondary.Graffitis;

public enum Graffiti { Caupona, Gladiatores, Tertium, Prima, Heros }

/// <summary>One inscription, broken in two.</summary>
public sealed class GraffitiState
{
    [Authored] public Graffiti Graffiti { get; private set; }
    [Authored] public Sprite GraffitiTop { get; private set; } = null!;
    [Authored] public Sprite GraffitiBottom { get; private set; } = null!;
    [Authored] public LocalizedString TranslationTop { get; private set; } = null!;
    [Authored] public LocalizedString TranslationBottom { get; private set; } = null!;
    [Authored] public LocalizedString Explanation { get; private set; } = null!;

    /// <summary>Set afresh whenever the panel opens.</summary>
    public bool IsCorrect { get; set; }
}

/// <summary>The graffiti that both browsers share, and the line between the quiz and the panel.</summary>
public sealed class GraffitiData : DataAsset
{
    public event EventHandler? GraffitiGameOpenedInReadMode;

    public event EventHandler? GraffitiGameClosedInReadMode;

    [Authored] public List<GraffitiState> Graffities { get; private set; } = null!;

    public void OpenGraffitiGameInReadMode() => GraffitiGameOpenedInReadMode?.Invoke(this, EventArgs.Empty);

    public void CloseGraffitiGameInReadMode() => GraffitiGameClosedInReadMode?.Invoke(this, EventArgs.Empty);
}
