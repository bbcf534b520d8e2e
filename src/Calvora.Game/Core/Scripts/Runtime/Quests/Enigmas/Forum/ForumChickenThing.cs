using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Something that falls in the musician's game. It stands where it will land.</summary>
public sealed class ForumChickenThing : Component
{
    private const float KnockDownTime = 1;

    [Authored] private Feedback _feedbackPlayer = null!;
    [Authored] private Feedback _feedbackCollected = null!;
    [Authored] private SpriteView _meteorSpriteRenderer = null!;
    [Authored] private float _delay = 0.05f;
    [Authored] private ForumChickenThingTouch _touch = null!;
    [Authored] private Entity _zone = null!;
    [Authored] private Entity _touchThing = null!;

    /// <summary>The argument says whether it was dangerous, in which case the player has been down a second.</summary>
    public event EventHandler<bool>? Hit;

    [Authored] public bool Killable { get; private set; }

    /// <summary>Its ring or cross still shows on the floor: it has neither landed nor been caught.</summary>
    public bool IsMarked => Entity.IsActive && _zone.IsActive;

    public void Spawn()
    {
        _meteorSpriteRenderer.Entity.Rotation = App.Random.Range(0, 360);
        _feedbackPlayer.Play();
    }

    protected override void OnEnable()
    {
        _touch.Hit += OnPlayerHitHandler;
        After(_delay, Spawn);
    }

    protected override void OnDisable() => _touch.Hit -= OnPlayerHitHandler;

    private void OnPlayerHitHandler(object? sender, EventArgs e)
    {
        if (Killable)
        {
            KnockDown().FireAndForget();
            return;
        }

        _feedbackCollected.Play();
        _touchThing.SetActive(false);
        _zone.SetActive(false);
        Hit?.Invoke(this, false);
    }

    private async Task KnockDown()
    {
        Player.Instance.TriggerFall();
        await App.Timers.Wait(KnockDownTime, unscaled: false, Lifetime);
        Hit?.Invoke(this, true);
    }
}
