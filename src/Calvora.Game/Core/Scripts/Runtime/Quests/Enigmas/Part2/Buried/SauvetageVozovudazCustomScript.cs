/*
 * Passes the clearing of its heap to the shared SauvetageVozovudazRubble asset, where
 * SauvetageVozovudazTask listens, so the task needs no reference to single heaps.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Makes a heap one of those that may hide the buried man.</summary>
public sealed class SauvetageVozovudazCustomScript : Component
{
    [Authored] private RubbleBase _vozovudazRubble = null!;
    [Authored] private SauvetageVozovudazRubble _rubble = null!;
    [Authored] private bool _isVozovudaz;

    protected override void OnCreate() => _vozovudazRubble.Cleared += OnCleared;

    protected override void OnDestroy() => _vozovudazRubble.Cleared -= OnCleared;

    private void OnCleared(object? sender, EventArgs e)
    {
        // Only the right heap chimes, but a wrong one is reported too: the task answers it with a
        // line.
        if (_isVozovudaz) App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        _rubble.OnCleared(new RubbleClearedEventArgs(_isVozovudaz));
    }
}
