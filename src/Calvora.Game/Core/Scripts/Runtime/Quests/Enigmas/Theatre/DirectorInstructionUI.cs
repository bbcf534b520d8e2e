/*
 * Drives three animators: the order panel, its time bar and the act title. ShowInstruction opens
 * the panel and restarts the clock, OnUpdate runs the bar down, and ValidInstruction or
 * InvalidInstruction gives the verdict and schedules the panel's closing. The clock here is for
 * display only: running out gives no verdict, which has to come from the caller. The act title is
 * shown and hidden independently of the order.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

/// <summary>Shows the director's order with its time running out, the verdict, and the title of the act.</summary>
public sealed class DirectorInstructionUI : Component, ICheckable
{
    private const string Progress = "progress";
    private const string PanelVisible = "instructions-panel-visible";
    private const string TitleVisible = "title-panel-visible";
    private const string Correct = "correct";
    private const string Wrong = "wrong";
    private const string Warning = "warning";
    private const string Reset = "reset";

    [Authored] private Label _text = null!;
    [Authored] private Image _image = null!;
    [Authored] private Animator _timeBarAnimator = null!;
    [Authored] private Animator _instructionAnimator = null!;
    [Authored] private Animator _titleAnimator = null!;
    [Authored] private Label _actTitle = null!;
    [Authored] private Label _actType = null!;
    [Authored] private Sound _correctSound = null!;
    [Authored] private Sound _wrongSound = null!;
    [Authored] private Sound _onShowSound = null!;
    [Authored] private Image _timeBarImage = null!;
    [Authored] private List<TheatreEffectSprite> _theatreEffectSprites = [];
    [Authored] private LocalizedString _localizedGotoStageInstructionText = null!;
    private float _timeBarDuration;
    private float _timeBarCurrentTime;
    /// <summary>
    /// True from a lever order until its warning has played or its verdict has come, so the warning
    /// plays at most once for each order.
    /// </summary>
    private bool _canWarningBeTriggered;

    /// <summary>What the panel asks for; null from the verdict until the next order.</summary>
    public TheatreEffect? OpenOrder { get; private set; }

    public void ShowInstruction(DirectorInstruction instruction)
    {
        // The last verdict may still have a hide pending, which would close the panel on this new
        // order.
        CancelCalls(HideInstruction);
        OpenOrder = instruction.Effect;
        // The call to the stage has no lever, so it uses the panel's own text, shows no icon and
        // never warns.
        var isLever = instruction.Effect != TheatreEffect.GotoStage;
        _text.Text = (isLever ? instruction.LocalizedText : _localizedGotoStageInstructionText).Value;
        _image.Sprite = GetImage(instruction.Effect);
        _image.Entity.SetActive(_image.Sprite is not null);
        (_timeBarCurrentTime, _timeBarDuration) = (0, instruction.Delay);
        Entity.SetActive(true);
        App.Audio.Play(_onShowSound, SoundTrack.Interface);
        // A verdict or warning left over from the last order must not play on this one, so these
        // are cleared before the reset is triggered.
        _instructionAnimator.ResetTrigger(Correct);
        _instructionAnimator.ResetTrigger(Wrong);
        _instructionAnimator.ResetTrigger(Warning);
        _instructionAnimator.SetTrigger(Reset);
        _instructionAnimator.SetBool(PanelVisible, true);
        _canWarningBeTriggered = isLever;
    }

    public void HideInstruction() => _instructionAnimator.SetBool(PanelVisible, false);

    public void ValidInstruction() => Judge(Correct, _correctSound);

    public void InvalidInstruction() => Judge(Wrong, _wrongSound);

    /// <summary>An act with no words hides the title.</summary>
    public void ShowAct(ShowAct? showAct)
    {
        // A null act, or one whose title and type both lack a translation, ends here. One
        // translated text is enough to show the title, and the other is then left empty.
        if (showAct is not ({ LocalizedTitle.HasTranslation: true } or { LocalizedType.HasTranslation: true }))
        {
            HideAct();
            return;
        }

        _actTitle.Text = showAct.LocalizedTitle?.ValueOrEmpty ?? "";
        _actType.Text = showAct.LocalizedType?.ValueOrEmpty ?? "";
        Entity.SetActive(true);
        _titleAnimator.SetBool(TitleVisible, true);
    }

    public void HideAct() => _titleAnimator.SetBool(TitleVisible, false);

    /// <summary>
    /// First throws when a lever effect has no icon, which is the gap that Check reports
    /// beforehand.
    /// </summary>
    public Sprite? GetImage(TheatreEffect effect) => effect == TheatreEffect.GotoStage
        ? null
        : _theatreEffectSprites.First(icon => icon.TheatreEffect == effect).Sprite;

    public void Check(Findings findings)
    {
        _timeBarAnimator.Expect(findings, Progress);
        _instructionAnimator.Expect(findings, PanelVisible, Correct, Wrong, Warning, Reset);
        _titleAnimator.Expect(findings, TitleVisible);
        // GotoStage is counted as drawn because GetImage answers it without looking in the list.
        var drawn = _theatreEffectSprites.Select(icon => icon.TheatreEffect).Append(TheatreEffect.GotoStage);
        foreach (var effect in Enum.GetValues<TheatreEffect>().Except(drawn))
            findings.Add(this, $"{effect} has no icon.");
    }

    protected override void OnUpdate()
    {
        _timeBarCurrentTime += App.Clock.Delta;
        // Falls from 1 to 0: with 8 seconds allowed, 5 seconds gone leave 0.375. An order with no
        // duration, such as the call to the stage, gives an empty bar instead of a division by
        // zero.
        var progress = _timeBarDuration > 0 ? Maths.Clamp01(1 - _timeBarCurrentTime / _timeBarDuration) : 0;
        _timeBarAnimator.SetFloat(Progress, progress);
        _timeBarImage.Fill = progress;
        // Exactly half the time left does not warn yet; the first frame below half does.
        if (progress >= 0.5f || !_canWarningBeTriggered) return;
        _canWarningBeTriggered = false;
        _instructionAnimator.SetTrigger(Warning);
    }

    private void Judge(string verdict, Sound sound)
    {
        OpenOrder = null;
        _instructionAnimator.SetTrigger(verdict);
        // The bar keeps running after the verdict, so without this a quick answer could still be
        // followed by the warning.
        _canWarningBeTriggered = false;
        App.Audio.Play(sound, SoundTrack.Interface);
        // Leaves the verdict readable before the panel closes. ShowInstruction cancels this call
        // if another order comes first.
        After(TheatreEnigmaStep.InstructionFeedbackDuration, HideInstruction);
    }

    public sealed class TheatreEffectSprite
    {
        [Authored] public TheatreEffect TheatreEffect { get; private set; }

        [Authored] public Sprite Sprite { get; private set; } = null!;
    }
}
