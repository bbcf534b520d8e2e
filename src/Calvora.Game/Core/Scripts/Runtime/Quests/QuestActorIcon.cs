namespace Core.Scripts.Runtime.Quests;

/// <summary>The marker above a character who has business with the player.</summary>
public sealed class QuestActorIcon : Component
{
    /// <summary>Clears the head of an adult, in units.</summary>
    public const float DefaultHeight = 2.4f;

    [Authored] private Animator _animator = null!;
    [Authored] private SpriteView _available = null!;
    [Authored] private Sprite _availableNormal = null!;
    [Authored] private Sprite _availableSecondary = null!;
    [Authored] private SpriteView _finished = null!;
    [Authored] private Sprite _finishedNormal = null!;
    [Authored] private Sprite _finishedSecondary = null!;

    public InteractionState State { get; private set; }

    public static QuestActorIcon CreateAbove(Entity character, float height)
    {
        var icon = GameResources.QuestActorIcon.Create<QuestActorIcon>(character);
        icon.Entity.Position = new Vector2(0, height);
        return icon;
    }

    public void SetState(InteractionState state)
    {
        State = state;
        _animator.SetInteger("state", (int)state);
    }

    public void SetType(QuestActorType type)
    {
        _available.Sprite = type == QuestActorType.Secondary ? _availableSecondary : _availableNormal;
        _finished.Sprite = type == QuestActorType.Secondary ? _finishedSecondary : _finishedNormal;
    }

    // Characters turn by mirroring themselves, and a mirrored question mark is no question mark.
    protected override void OnLateUpdate()
    {
        if (Entity.Parent is { } character)
            Entity.Scale = Entity.Scale with { X = MathF.CopySign(Entity.Scale.X, character.WorldScale.X) };
    }
}
