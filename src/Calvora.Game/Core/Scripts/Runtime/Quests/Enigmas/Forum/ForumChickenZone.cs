using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Shows an object while the player's feet are inside a box.</summary>
public sealed class ForumChickenZone : Component
{
    [Authored] private Collider _collider = null!;
    [Authored] private Entity _zone = null!;

    protected override void OnUpdate() =>
        _zone.SetActive(Player.InScene is { } player && _collider.Contains(player.Entity.WorldPosition));
}
