using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A heap to dig away: one hit for each press, and more for as long as the press is held.</summary>
public class RubbleBase : AbstractInteractable
{
    /// <summary>Keep it outside the heap's object, which is destroyed as it begins.</summary>
    [Authored] private Feedback? _destroyedFeedback;

    [Authored] private float _progressBarVOffset;

    /// <summary>Seconds between the hits of a held press.</summary>
    [Authored] private float _continuousInteractionRate = 0.5f;

    private RubbleProgressBar _progressBar = null!;
    private PlayerInteraction? _interaction;
    private bool _inRange;
    private bool _interactionActive;
    private float _interactionTx;

    /// <summary>Raised once, by the last hit.</summary>
    public event EventHandler? Cleared;

    /// <summary>Raised by every hit but the last.</summary>
    public event EventHandler? Hited;

    public bool IsCleared { get; private set; }

    public override bool CanInteract => base.CanInteract && !IsCleared;

    /// <summary>Space held by the heap digs, however it came to be held; a hold already followed needs no second.</summary>
    public override bool WantsHeldPress => CanInteract && !_interactionActive;

    /// <summary>Each press is one more hit: none is held back, so the bar moves with every stroke of the spade.</summary>
    public override bool IsWorkedAt => CanInteract;

    public Vector2 ProgressBarPosition => Entity.WorldPosition + new Vector2(0, _progressBarVOffset);

    [Authored] protected int Hitpoints { get; set; } = 5;

    [Authored] protected Feedback? HitFeedback { get; private set; }

    protected int Hits { get; private set; }

    protected virtual bool DestroyAfterCleared => true;

    public override void HandleInteraction(Player caller)
    {
        if (!CanInteract) return;
        _interaction = caller.Interaction;
        Hit();
        StartInteractionListener();
    }

    public override void SetInRange(bool inRange)
    {
        base.SetInRange(inRange);
        _inRange = inRange;
        if (!_progressBar.IsDestroyed) _progressBar.SetVisibility(inRange);
    }

    public void StartInteractionListener() => (_interactionActive, _interactionTx) = (true, 0);

    public void StopInteractionListener() => (_interactionActive, _interactionTx) = (false, 0);

    protected override void OnCreate()
    {
        _progressBar = GameResources.RubbleProgressBarBar.Create<RubbleProgressBar>();
        _progressBar.Entity.WorldPosition = ProgressBarPosition;
    }

    protected override void OnStart() => UpdateProgressBar();

    protected override void OnUpdate()
    {
        if (!_interactionActive) return;
        _interactionTx += App.Clock.Delta;
        if (_interactionTx < _continuousInteractionRate) return;
        _interactionTx = 0;
        if (_inRange && CanInteract && _interaction is { IsInteracting: true }) Hit();
        else StopInteractionListener();
    }

    protected override void OnDestroy() => HitFeedback?.Stop();

    protected virtual void OnCleared()
    {
        IsCleared = true;
        _destroyedFeedback?.Play();
        _progressBar.Entity.Destroy();
        Cleared?.Invoke(this, EventArgs.Empty);
        if (DestroyAfterCleared) Entity.Destroy();
    }

    private void Hit()
    {
        Hits++;
        UpdateProgressBar();
        if (Hits >= Hitpoints)
        {
            OnCleared();
            return;
        }
        HitFeedback?.Play();
        Hited?.Invoke(this, EventArgs.Empty);
    }

    private void UpdateProgressBar() => _progressBar.Set(1 - (float)Hits / Math.Max(1, Hitpoints));
}
