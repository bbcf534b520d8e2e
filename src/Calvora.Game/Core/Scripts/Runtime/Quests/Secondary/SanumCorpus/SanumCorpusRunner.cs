namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>One runner of the foot race, who tires steadily unless spurred on.</summary>
public class SanumCorpusRunner : Component, ICheckable
{
    /// <summary>The speed at which the run plays at its own pace, in units a second.</summary>
    private const float ReferenceAnimationSpeed = 5;

    private const float FinishLineMarginWinner = 0.5f;
    private const float FinishLineMarginLoser = 1;
    private const float BoostFinishLineMargin = 7;

    private const string ReadyAnimation = "run-ready";
    private const string WinAnimation = "win";
    private const string LoseAnimation = "lose";
    private const string RunAnimation = "run-01";
    private const string BoostAnimation = "run-boost";

    private static readonly PerApplication<SanumCorpusRunner?> Winner = new();

    [Authored] private int _runSoundId = 100;
    [Authored] private RigView _skeleton = null!;
    [Authored] private float _speedDecrementPerSecond;
    [Authored] private float _minSpeed;
    [Authored] private float _maxSpeed;
    [Authored] private Sound _runSound = null!;
    [Authored] private Sound? _boostSound;
    private TaskCompletionSource? _tcs;
    private Entity _finishLine = null!;
    private RigPlayback? _runTrack;
    private Vector2 _initialPosition;

    /// <summary>Units a second to the right; 0 when not running.</summary>
    public float CurrentSpeed { get; private set; }

    public bool IsNearFinishLine { get; private set; }

    public void Ready() => _skeleton.Skeleton.Play(0, ReadyAnimation);

    /// <summary>The task ends at the finish, and never if the runner is reset before it.</summary>
    public Task Run(float speed, Entity finishLine)
    {
        _tcs = new TaskCompletionSource();
        _runTrack = _skeleton.Skeleton.Play(0, RunAnimation);
        App.Audio.Play(_runSound, SoundTrack.Effects, loop: true, id: _runSoundId);
        (_finishLine, CurrentSpeed) = (finishLine, speed);
        return _tcs.Task;
    }

    public void Boost()
    {
        _skeleton.Skeleton.Play(0, BoostAnimation, loop: false);
        App.Audio.Play(_boostSound, SoundTrack.Effects);
        _runTrack = _skeleton.Skeleton.Queue(0, RunAnimation);
    }

    /// <summary>Does nothing to a runner who is not running. The bounds apply from the next frame.</summary>
    public void ChangeSpeedBy(float increment)
    {
        if (CurrentSpeed != 0) CurrentSpeed += increment;
    }

    public void Reset()
    {
        Halt();
        IsNearFinishLine = false;
        Winner.Value = null;
        Entity.WorldPosition = _initialPosition;
    }

    public void Check(Findings findings)
    {
        foreach (var animation in new[] { ReadyAnimation, WinAnimation, LoseAnimation, RunAnimation, BoostAnimation })
            _skeleton.Skeleton.Rig.CheckAnimation(animation, findings);
    }

    protected override void OnCreate() => _initialPosition = Entity.WorldPosition;

    protected override void OnDestroy() => Winner.Value = null;

    protected override void OnUpdate()
    {
        if (CurrentSpeed == 0) return;

        _runTrack?.TimeScale = CurrentSpeed / ReferenceAnimationSpeed;
        Entity.Position += new Vector2(CurrentSpeed * App.Clock.Delta, 0);
        CurrentSpeed = Math.Clamp(CurrentSpeed - _speedDecrementPerSecond * App.Clock.Delta, _minSpeed, _maxSpeed);

        var pastLine = Entity.WorldPosition.X - _finishLine.WorldPosition.X;
        IsNearFinishLine = pastLine >= -BoostFinishLineMargin;
        if (pastLine >= (Winner.Value is null ? FinishLineMarginWinner : FinishLineMarginLoser)) Finish();
    }

    private void Finish()
    {
        Halt();
        Winner.Value ??= this;
        _skeleton.Skeleton.Play(0, Winner.Value == this ? WinAnimation : LoseAnimation);
        _tcs?.TrySetResult();
    }

    private void Halt()
    {
        (CurrentSpeed, _runTrack) = (0, null);
        App.Audio.Stop(_runSoundId);
    }
}

/// <summary>The runner that the player spurs on.</summary>
public sealed class SanumCorpusRunnerPlayer : SanumCorpusRunner;
