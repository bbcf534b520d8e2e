/*
 * Receives dragged temple pieces and judges them by comparing sprites. The solved state lives in
 * the animator's "correct" flag, which IsCorrect reads back, so no separate field has to be kept
 * in step. A drop sets that flag or fires the "wrong" trigger, plays a sound, tells the
 * subscribers of PieceDropped and then destroys what was dropped.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Architecture;

/// <param name="IsCorrect">The piece was the one that the zone was waiting for.</param>
public sealed record PieceDroppedEventArgs(bool IsCorrect);

/// <summary>The shadow of one part of the temple. It takes the piece that shows the same sprite.</summary>
public sealed class ArchitectureZone : Component, IDroppableZone, ICheckable
{
    private const string Selected = "selected";
    private const string Wrong = "wrong";
    private const string Correct = "correct";

    [Authored] private Animator _animator = null!;
    [Authored] private Image _image = null!;

    public event EventHandler<PieceDroppedEventArgs>? PieceDropped;

    public Sprite? CorrectSprite => _image.Sprite;

    public bool IsCorrect => _animator.GetBool(Correct);

    public void ElementOverZone(Draggable draggable)
    {
        // Read before the flag is set below, so the click sounds on entry and not again while the
        // zone stays selected.
        if (!_animator.GetBool(Selected) && !IsCorrect)
            App.Audio.Play(GameResources.InterfaceLightClickSound, SoundTrack.Interface);
        _animator.SetBool(Selected, true);
    }

    public void ElementLeaveZone(Draggable draggable) => Deselect();

    public void ElementDropped(Draggable draggable)
    {
        // A draggable of another kind counts as a wrong answer.
        var fits = draggable is ArchitecturePiece piece && piece.Sprite == CorrectSprite;
        if (fits) _animator.SetBool(Correct, true);
        else _animator.SetTrigger(Wrong);
        var sound = fits ? GameResources.GoodLightActionSound : GameResources.NegativeActionSound;
        App.Audio.Play(sound, SoundTrack.Interface);
        Deselect();
        // Raised after the animator is updated, so handlers already see the new IsCorrect, and
        // before the draggable is destroyed.
        PieceDropped?.Invoke(this, new PieceDroppedEventArgs(fits));
        draggable.Entity.Destroy();
    }

    public void Deselect() => _animator.SetBool(Selected, false);

    public void Clear()
    {
        Deselect();
        _animator.SetBool(Correct, false);
    }

    public void Check(Findings findings)
    {
        // The three names must match the animator's parameters, since they are looked up as text.
        _animator.Expect(findings, Selected, Wrong, Correct);
        if (CorrectSprite is null) findings.Add("No sprite for this zone");
    }

    protected override void OnCreate() => this.SetupDropZone(Entity);
}
