using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Shows why a robber lets the player by: he shields his eyes while the thing that he fears is near.</summary>
public sealed class RobberFlinch : Component, ICheckable
{
    // Above the gait, so that he goes on walking.
    private const int Track = 1;

    [Authored] private SauvetageAsculaRobbersController _controller = null!;
    [Authored] private RigView _figure = null!;
    [Authored] private string _animation = null!;
    [Authored] private float _distance;

    private bool _isFlinching;

    public void Check(Findings findings) => _figure.Skeleton.Rig.CheckAnimation(_animation, findings);

    protected override void OnUpdate()
    {
        var player = Player.Instance;
        var isAfraid = player.Stuff.HandSlot.GetItem() == _controller.AntiRobberItem
            && Vector2.Distance(player.Entity.WorldPosition, Entity.WorldPosition) <= _distance;
        if (isAfraid == _isFlinching) return;

        _isFlinching = isAfraid;
        if (isAfraid) _figure.Skeleton.Play(Track, _animation, loop: true);
        else _figure.Skeleton.Stop(Track);
    }
}
