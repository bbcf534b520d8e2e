namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Carries the clearing of any heap of the scene to the rescue of the buried man.</summary>
public sealed class SauvetageVozovudazRubble : DataAsset
{
    public event EventHandler<RubbleClearedEventArgs>? Cleared;

    public void OnCleared(RubbleClearedEventArgs args) => Cleared?.Invoke(this, args);
}

/// <param name="IsVozovudaz">The heap was the one over the buried man.</param>
public sealed record RubbleClearedEventArgs(bool IsVozovudaz);
