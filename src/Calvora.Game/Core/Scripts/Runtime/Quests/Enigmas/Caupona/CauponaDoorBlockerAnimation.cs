using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>Leaves a client in the pose they were authored in until they walk off.</summary>
public sealed class CauponaDoorBlockerAnimation : CharacterNPCAnimation
{
    public override void SetSpeed(float speed)
    {
        if (speed > 0 && Skeleton?.Current(Track)?.Name != WalkAnimation) SetAnimation(WalkAnimation);
    }

    protected override void OnCreate()
    {
    }
}
