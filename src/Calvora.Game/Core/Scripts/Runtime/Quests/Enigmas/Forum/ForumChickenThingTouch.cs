/*
 * Turns a collider's contact with an entity tagged as the player into a Hit event for
 * ForumChickenThing, and listens to the collider only while enabled.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>The part of a falling thing that notices the player.</summary>
public sealed class ForumChickenThingTouch : Component
{
    [Authored] private Collider _collider = null!;

    public event EventHandler? Hit;

    protected override void OnEnable() => _collider.ContactBegan += OnContact;

    protected override void OnDisable() => _collider.ContactBegan -= OnContact;

    private void OnContact(Collider other)
    {
        if (other.Entity.Tag == Tags.Player) Hit?.Invoke(this, EventArgs.Empty);
    }
}
