namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>Makes a copy of a template where it stands, when it is first activated.</summary>
public sealed class ForumBootstrap : Component
{
    [Authored(Main = true)] private Template _element = null!;

    protected override void OnCreate() =>
        _element.Create(Entity, copy => (copy.Position, copy.Rotation) = (Vector2.Zero, 0));
}
