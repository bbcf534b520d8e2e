namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>The button of one prompt of the race. It answers on the press, not on the release.</summary>
public sealed class SanumCorpusRunnerButton : Component, IPressHandler
{
    [Authored] private ActionList? _clickedEvent;

    /// <summary>A key sets this too, and it then stays until the prompt has gone.</summary>
    public bool Pressed { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        Pressed = true;
        _clickedEvent?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Pressed = false;

    protected override void OnDisable() => Pressed = false;
}
