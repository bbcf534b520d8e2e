using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>A coin that jumps out of a broken amphora. Once it has landed, touching it earns a sester.</summary>
public sealed class GoldAmphoraCoin : Component
{
    private const float TimeBeforeActivation = 1;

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

    private void OnContact(Collider other)
    {
        if (other.Entity.Tag != Tags.Player) return;

        _collectedFeedback.PlayDetached();
        Entity.Destroy();
        Player.Instance.Inventory.Put(InventoryData.SestersKey, 1);
    }
}
