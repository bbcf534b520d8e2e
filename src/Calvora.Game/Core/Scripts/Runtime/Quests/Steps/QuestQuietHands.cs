using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>
/// Holds the hero until the interact input has been left alone a moment, or for a few seconds at most. A child who
/// won by pressing again and again goes on pressing as the story answers: put before the lines that follow, it keeps
/// those presses from reading them on unseen.
/// </summary>
public sealed class QuestQuietHands : QuestStep
{
    /// <summary>Seconds of game time without a press that count as hands at rest.</summary>
    [Authored] private float _quiet = 0.6f;

    /// <summary>The most seconds waited, for a child who never lets go.</summary>
    [Authored] private float _most = 3;

    private float _waited;
    private Player? _lockedPlayer;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _waited = 0;
        _lockedPlayer = Player.Instance;
        _lockedPlayer.DisableInputs();
    }

    public override void Update()
    {
        _waited += App.Clock.Delta;
        var quietFor = App.Clock.Time - (_lockedPlayer?.LastInteractPressAt ?? double.NegativeInfinity);
        if (quietFor >= _quiet || _waited >= _most) OnCompleted();
    }

    public override void Exit()
    {
        base.Exit();
        if (_lockedPlayer is { IsDestroyed: false }) _lockedPlayer.EnableInputs();
        _lockedPlayer = null;
    }

    public override string GetStepName() => "Mains au repos";
}
