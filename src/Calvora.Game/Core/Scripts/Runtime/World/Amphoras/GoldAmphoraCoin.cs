using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// A coin that jumps out of a broken amphora. Once it has landed, touching it earns a sester, and it flies to the hero
/// who is near: a child who rolled through the jar runs on, and by the time the coin can be taken would otherwise leave
/// it behind, unseen.
/// </summary>
public sealed class GoldAmphoraCoin : Component
{
    private const float TimeBeforeActivation = 1;

    /// <summary>World units between the coin and the hero within which it flies to the hero: past a roll and a second's run.</summary>
    private const float Reach = 6;

    /// <summary>World units a second of the flight: faster than the hero runs or rolls.</summary>
    private const float FlightSpeed = 10;

    [Authored] private Feedback _collectedFeedback = null!;
    [Authored] private Collider _collider = null!;
    [Authored] private Animator _animator = null!;

    private bool _rightDirection;

    public void SetSide(bool rightDirection) => _rightDirection = rightDirection;

    public void Activate() => _collider.Enabled = true;

    protected override void OnCreate() => _collider.ContactBegan += OnContact;

    protected override void OnEnable()
    {
        _collider.Enabled = false;
        _animator.SetBool("RightDirection", _rightDirection);
        After(TimeBeforeActivation, Activate);
    }

    protected override void OnUpdate()
    {
        if (!_collider.Enabled || Player.InScene?.Entity.Get<Collider>() is not { } hero) return;
        var way = hero.Center - Entity.WorldPosition;
        var length = way.Length();
        if (length > Reach || length <= 0) return;
        var step = FlightSpeed * App.Clock.Delta;
        Entity.WorldPosition += length <= step ? way : way / length * step;
    }

    private void OnContact(Collider other)
    {
        if (other.Entity.Tag != Tags.Player) return;

        _collectedFeedback.PlayDetached();
        Entity.Destroy();
        Player.Instance.Inventory.Put(InventoryData.SestersKey, 1);
    }
}
