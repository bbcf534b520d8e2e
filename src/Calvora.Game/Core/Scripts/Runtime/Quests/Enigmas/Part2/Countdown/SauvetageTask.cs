using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// A rescue against the clock. Its failure steps follow it in the quest: a success jumps over them, and a failure
/// plays them up to the restart.
/// </summary>
public abstract class SauvetageTask : QuestTask
{
    private const float CountdownDelay = 2;

    [Authored] private LocalizedString _title = null!;
    [Authored] private Sprite _characterSprite = null!;

    /// <summary>For someone whom a hero also is: shown instead while the hero's stand-in plays them.</summary>
    [Authored] private Sprite? _standInSprite;

    /// <summary>In seconds.</summary>
    [Authored] private float _timeout;

    private Quest _quest = null!;
    private QuestStep? _nextStep;
    private SauvetageTimer? _timer;
    private bool _isCountdownDue;

    [Authored] public List<QuestStep> LooseSequenceSteps { get; private set; } = [];

    /// <summary>The last failure of this attempt came from the countdown running out, not from a move of the player's.</summary>
    public bool TimedOut { get; private set; }

    public override IReadOnlyList<QuestStep> NestedSteps => LooseSequenceSteps;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _quest = context.Quest;
        _nextStep = StepAfterFailure(_quest);
        TimedOut = false;
        _isCountdownDue = true;
        ContinueAfter(ZoruVivi.Delay(CountdownDelay), StartCountdown);
    }

    public override void Exit()
    {
        base.Exit();
        _timer?.TimeOut -= OnTimerRanOut;
        _timer = null;
    }

    /// <summary>The rescue has succeeded.</summary>
    public void GotoNextStep()
    {
        StopCountdown();
        _quest.SetCurrentStep(_nextStep);
    }

    /// <summary>The rescue has failed.</summary>
    public void PlayLooseSequence()
    {
        StopCountdown();
        _quest.SetCurrentStep(LooseSequenceSteps[0]);
    }

    public override string GetStepName() => "Sauvetage restart sequence";

    public override void SetDefaultState(QuestContext ctx) =>
        LooseSequenceSteps.ForEach(step => step.SetDefaultState(ctx));

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_timeout <= 0) yield return "needs a timeout";
        if (LooseSequenceSteps is not [.., SauvetageRestartStep]) yield return "must end its failure with the restart";
        else if (LooseSequenceSteps[0] is QuestStepGroup) yield return "must begin its failure with a plain step";
        else if (StepAfterFailure(quest) is null) yield return "needs a step after it";
        if (LooseSequenceSteps.GetStepsFlattened().Exists(step => step.IsSavePoint))
            yield return "has a save point in its failure";
    }

    protected virtual void OnTimeOut(object? sender, EventArgs e) => PlayLooseSequence();

    private void OnTimerRanOut(object? sender, EventArgs e)
    {
        TimedOut = true;
        OnTimeOut(sender, e);
    }

    /// <summary>Stops the countdown, or withdraws it if it has not begun yet.</summary>
    protected void StopCountdown()
    {
        _isCountdownDue = false;
        SauvetageTimer.InstanceOrNone?.StopTimer();
    }

    private QuestStep? StepAfterFailure(Quest quest) =>
        quest.Steps.SkipWhile(step => step != LooseSequenceSteps[^1]).Skip(1).FirstOrDefault();

    private void StartCountdown()
    {
        if (!_isCountdownDue) return;
        _timer = SauvetageTimer.Instance;
        var standsIn = _standInSprite is not null && Player.PlayerCharacter.GetStandIn() is not null;
        _timer.StartTimer(_timeout, _title.Value, standsIn ? _standInSprite! : _characterSprite);
        _timer.TimeOut += OnTimerRanOut;
    }
}
