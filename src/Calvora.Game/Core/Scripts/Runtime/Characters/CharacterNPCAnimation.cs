namespace Core.Scripts.Runtime.Characters;

/// <summary>Plays a rig's idle, walk or run at the pace that keeps its feet on the ground, unless locked.</summary>
public class CharacterNPCAnimation : CharacterAnimation
{
    public const string IdleAnimation = "idle";
    public const string WalkAnimation = "walk";
    public const string RunAnimation = "run-01";

    private const float RunTimeScale = 1.25f;

    [Authored] private RigView? _skeleton;
    [Authored] private bool _alwaysShowAnimation;
    [Authored] private string? _defaultAnimation;
    [Authored] private int _trackIndex;

    private float _lastSpeed;
    private bool _locked;

    public string DefaultAnimation => string.IsNullOrEmpty(_defaultAnimation) ? IdleAnimation : _defaultAnimation;
    public int Track => Math.Max(_trackIndex, 0);

    /// <summary>How far above its path the figure is drawn.</summary>
    public float SkeletonOffset => _skeleton?.Entity.Position.Y ?? 0;

    protected Skeleton? Skeleton => _skeleton?.Skeleton;

    public void SetSkeletonOffset(float offset) =>
        _skeleton?.Entity.Position = _skeleton.Entity.Position with { Y = offset };

    public void SetSortingOrder(int order) => _skeleton?.Order = order;

    public void SetDefaultAnimation() => SetAnimation(DefaultAnimation);

    public void SetAnimation(string path, bool loop = true) => Skeleton?.Play(Track, path, loop);

    /// <summary>Plays an animation that speed will not replace until <see cref="Unlock"/>.</summary>
    public void LockAnimation(string anim, bool loop)
    {
        SetAnimation(anim, loop);
        _locked = true;
    }

    public void Unlock() => _locked = false;

    /// <summary>Jumps to a random moment of the current animation, so that a crowd does not move in step.</summary>
    public void RandomTrackTime()
    {
        if (Skeleton?.Current(Track) is { } playback) playback.Time = App.Random.Range(0f, playback.Duration);
    }

    public override void SetSpeed(float speed)
    {
        if (_locked || MathF.Abs(speed - _lastSpeed) <= 1e-6f * speed) return;

        _lastSpeed = speed;
        if (Skeleton is not { } skeleton) return;

        var (animation, timeScale) = speed switch
        {
            > CharacterNPCHelper.WalkingSpeed => (RunAnimation, speed / CharacterNPCHelper.RunningSpeed),
            > 0 => (WalkAnimation, speed / CharacterNPCHelper.WalkingSpeed),
            _ => (IdleAnimation, 1),
        };
        skeleton.TimeScale = timeScale;
        if (skeleton.Current(Track)?.Name == animation) return;

        var playback = skeleton.Play(Track, animation, loop: true);
        if (animation == RunAnimation) playback.TimeScale = RunTimeScale;
    }

    protected override void OnCreate()
    {
        SetDefaultAnimation();
        if (!_alwaysShowAnimation) _skeleton?.Entity.Add<CharacterOnScreenRenderer>();
    }
}
