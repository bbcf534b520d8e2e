namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Carries the pull of one machine's lever from the scene to the show.</summary>
public sealed class TheatreEnigmaEffectState : DataAsset
{
    public event EventHandler<EffectActivatedEventArgs>? EffectActivated;

    [Authored(Main = true)] public TheatreEffect Effect { get; private set; }

    public void Activate() => EffectActivated?.Invoke(this, new EffectActivatedEventArgs(Effect));
}

public sealed record EffectActivatedEventArgs(TheatreEffect Effect);
