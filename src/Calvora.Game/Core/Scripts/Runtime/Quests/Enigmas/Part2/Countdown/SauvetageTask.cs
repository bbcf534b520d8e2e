using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// A rescue against the clock, which starts once the player has been able to play for a moment. Its failure steps
/// follow it in the quest: a success jumps over them, and a failure plays them up to the restart.
/// </summary>
public abstract class SauvetageTask : QuestTask, INeedsItems
{
    /// <summary>Seconds of game time in which the player can play before the clock starts.</summary>
    private const float CountdownDelay = 2;

    /// <summary>
    /// Share of the authored time added for each failure in a row at the same rescue: a child who keeps overshooting
    /// is given a little more room each time, the first attempt keeping the time that the story was written for.
    /// </summary>
    private const float MorePerFailure = 0.15f;

    /// <summary>The most that failures in a row add, as a share of the authored time.</summary>
    private const float MostMore = 0.45f;

    [Authored] private LocalizedString _title = null!;
    [Authored] private Sprite _characterSprite = null!;

    /// <summary>For someone whom a hero also is: shown instead while the hero's stand-in plays them.</summary>
    [Authored] private Sprite? _standInSprite;

    /// <summary>In seconds.</summary>
    [Authored] private float _timeout;

    /// <summary>
    /// Why the clock running out failed the rescue, on the card that turns the hour back: a child whose hero falls as
    /// the time runs out would otherwise think they tripped.
    /// </summary>
    [Authored] private TextKey _timeOutCause;

    /// <summary>The vision that shows how to save them; none for a danger that no vision foretold.</summary>
    [Authored] public Vision? Vision { get; private set; }

    private Quest _quest = null!;
    private QuestStep? _nextStep;
    private SauvetageTimer? _timer;
    private bool _isCountdownDue;
    private float _playableFor;

    [Authored] public List<QuestStep> LooseSequenceSteps { get; private set; } = [];

    /// <summary>The last failure of this attempt came from the countdown running out, not from a move of the player's.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>What happened, said on the card that turns the hour back once this attempt's failure steps end; empty before a failure.</summary>
    public TextKey FailureCause { get; private set; }

    /// <summary>Why the clock running out fails the rescue.</summary>
    protected TextKey TimeOutCause => _timeOutCause;

    public override IReadOnlyList<QuestStep> NestedSteps => LooseSequenceSteps;

    /// <summary>Seconds on the countdown of this attempt: the authored time, and more after failures in a row here.</summary>
    public float Timeout =>
        _timeout + MathF.Ceiling(_timeout * MathF.Min(MostMore, MorePerFailure * SauvetageRestarter.FailuresInARow));

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _quest = context.Quest;
        _nextStep = StepAfterFailure(_quest);
        TimedOut = false;
        FailureCause = default;
        _isCountdownDue = true;
        _playableFor = 0;
    }

    // The clock waits for the player: after a failure the screen is black, then fades in, and an opening line may
    // hold the hero; time spent so would be lost before the attempt could begin. It is on the screen meanwhile, full,
    // as soon as the screen is the player's, so that it never appears after the rescue's note as if late.
    public override void Update()
    {
        base.Update();
        if (!_isCountdownDue) return;
        if (_timer is null && IsOnScreen()) ShowCountdown();
        _playableFor = IsPlayable() ? _playableFor + App.Clock.Delta : 0;
        if (_playableFor < CountdownDelay || _timer is null) return;
        _isCountdownDue = false;
        _timer.ResumeTimer();
    }

    public override void Exit()
    {
        base.Exit();
        // Left before its clock began, the rescue takes its standing countdown off the screen.
        if (_isCountdownDue) StopCountdown();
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
    /// <param name="cause">What happened, in a few words, for the card that turns the hour back.</param>
    public void PlayLooseSequence(TextKey cause)
    {
        FailureCause = cause;
        StopCountdown();
        _quest.SetCurrentStep(LooseSequenceSteps[0]);
    }

    public override string GetStepName() => "Sauvetage restart sequence";

    /// <summary>Whether the item is what the friend must be brought, or what the player must use to save them.</summary>
    public virtual bool Needs(Item item) => false;

    public override void SetDefaultState(QuestContext ctx) =>
        LooseSequenceSteps.ForEach(step => step.SetDefaultState(ctx));

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_timeout <= 0) yield return "needs a timeout";
        if (_timeOutCause.IsEmpty) yield return "needs a time-out cause, to say why the time running out failed it";
        if (LooseSequenceSteps is not [.., SauvetageRestartStep]) yield return "must end its failure with the restart";
        else if (LooseSequenceSteps[0] is QuestStepGroup) yield return "must begin its failure with a plain step";
        else if (StepAfterFailure(quest) is null) yield return "needs a step after it";
        if (LooseSequenceSteps.GetStepsFlattened().Exists(step => step.IsSavePoint))
            yield return "has a save point in its failure";
    }

    protected virtual void OnTimeOut(object? sender, EventArgs e) => PlayLooseSequence(_timeOutCause);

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

    private static bool IsOnScreen() =>
        !SauvetageRestarter.IsTurningBack && HUDMain.InstanceOrNone?.IsShowingControls != false;

    private static bool IsPlayable() =>
        IsOnScreen() && Player.InScene is { InputEnabled: true, IsTeleporting: false };

    private void ShowCountdown()
    {
        _timer = SauvetageTimer.Instance;
        var standsIn = _standInSprite is not null && Player.PlayerCharacter.GetStandIn() is not null;
        _timer.ShowTimer(Timeout, _title.Value, standsIn ? _standInSprite! : _characterSprite);
        _timer.TimeOut += OnTimerRanOut;
    }
}
