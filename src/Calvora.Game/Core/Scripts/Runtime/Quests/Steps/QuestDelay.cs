using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Waits, in game time. The wait goes on through a change of place, but not on the title screen.</summary>
public sealed class QuestDelay : QuestStep
{
    [Authored(Main = true)] private float _time;
    [Authored] private bool _blockPlayerInteractions;
    private float _left;
    private Player? _lockedPlayer;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _left = _time;
        _lockedPlayer = _blockPlayerInteractions ? Player.Instance : null;
        _lockedPlayer?.DisableInputs();
    }

    public override void Update()
    {
        _left -= App.Clock.Delta;
        if (_left <= 0) OnCompleted();
    }

    public override void Exit()
    {
        base.Exit();
        // A lock belongs to the player who took it: the next scene's player owes nothing.
        if (_lockedPlayer is { IsDestroyed: false }) _lockedPlayer.EnableInputs();
        _lockedPlayer = null;
    }

    public override string GetStepName() => "Délai d'attente";

    public override IEnumerable<string> Faults(Quest quest) => _time > 0 ? [] : ["needs a time above 0"];
}
