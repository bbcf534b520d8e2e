/*
 * Matches title buttons to the gods' cards on a sliding strip. OnOpen builds a button for each
 * choice, resets the cards and shows the first. Show sets the card in view, and OnUpdate eases the
 * strip and the validate button towards what that card calls for. Clicking a title only stores it
 * in _selected; OnValidateBtnClick compares it with the card in view, and the game is won when no
 * card is left unsolved.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mythologie;

/// <summary>The gods' carousel: give each card its title. Gods left out of the choices start solved.</summary>
public sealed class MythologieGame : QuestSecondaryUIGame, ICheckable
{
    private const int GodLayoutOffset = 600;
    private const int BaseOffset = 200;
    private const float Smoothing = 5;

    private readonly List<MythologieGameChoiceBtn> _choiceBtns = [];

    [Authored] private LayoutGroup _layoutGroup = null!;
    [Authored] private Entity _nextButton = null!;
    [Authored] private Entity _previousButton = null!;
    [Authored] private God[] _godChoices = [];
    [Authored] private Entity _choiceBtnContainer = null!;
    [Authored] private Template _choiceBtnTemplate = null!;
    [Authored] private CanvasGroup _validBtn = null!;
    private MythologieGod[] _gods = [];
    private int _currentGodIndex;
    private MythologieGameChoiceBtn? _selected;

    /// <summary>The card in view.</summary>
    public MythologieGod Current => _gods[_currentGodIndex];

    /// <summary>
    /// The strip's left padding for the card in view: 200 for the first, -400 for the second, -1000
    /// for the third.
    /// </summary>
    private int TargetPosition => BaseOffset - _currentGodIndex * GodLayoutOffset;

    public override void OnOpen()
    {
        _choiceBtnContainer.DestroyChildren();
        _choiceBtns.Clear();
        _selected = null;
        foreach (var god in _godChoices)
        {
            var button = _choiceBtnTemplate.Create<MythologieGameChoiceBtn>(_choiceBtnContainer);
            button.Entity.Name = $"title-{god}";
            button.BtnClick += OnChoiceBtnClick;
            button.Init(god);
            _choiceBtns.Add(button);
        }

        foreach (var card in _gods)
        {
            // Init clears the solved state, so it has to run before SetCorrect.
            card.Init();
            if (!_godChoices.Contains(card.God)) card.SetCorrect();
        }

        // Comes after the cards are set up, because it reads whether the first one is solved.
        // Slide then jumps to the start, where OnUpdate alone would glide there from the card last
        // seen.
        Show(0);
        Slide(TargetPosition);
    }

    public override void OnClose()
    {
        foreach (var button in _choiceBtns) button.BtnClick -= OnChoiceBtnClick;
    }

    public void NextGod() => Show(_currentGodIndex + 1);

    public void PreviousGod() => Show(_currentGodIndex - 1);

    public void OnValidateBtnClick()
    {
        // With no title chosen, only the sound plays, as there is no button to give feedback.
        if (_selected is null || _selected.God != Current.God)
        {
            _selected?.PlayBadAnswerFeedback();
            App.Audio.Play(GameResources.NegativeActionSound, SoundTrack.Interface);
            return;
        }

        _selected.PlayGoodAnswerFeedback();
        // Forgotten, so that a spent title cannot be tried on the next card.
        _selected = null;
        App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        Current.SetCorrect();
        _validBtn.Interactable = false;
        if (_gods.All(card => card.IsCorrect)) OnFinished(true);
    }

    public void Check(Findings findings)
    {
        // The win is tested only after a right answer, and without choices every card starts
        // solved.
        if (_godChoices.Length == 0) findings.Add("with no god to guess, the game cannot be won");
        // Sorting makes the order of the cards irrelevant, while a double still shows: two cards
        // for Mars and none for Venus fail although the count is right.
        if (!Cards().Select(card => card.God).Order().SequenceEqual(Enum.GetValues<God>()))
            findings.Add("there must be one card for each god");
    }

    /// <summary>One frame of the easing that everything on the panel shares.</summary>
    internal static float Approach(float value, float target, float delta) =>
        float.Lerp(value, target, Math.Min(delta * Smoothing, 1));

    protected override void OnCreate() => _gods = Cards();

    protected override void OnUpdate()
    {
        Slide(Approach(_layoutGroup.Padding.Left, TargetPosition, App.Clock.Delta));
        _validBtn.Alpha = Approach(_validBtn.Alpha, Current.IsCorrect ? 0 : 1, App.Clock.Delta);
    }

    private MythologieGod[] Cards() => [.. Entity.AllInChildren<MythologieGod>(includeInactive: true)];

    private void Slide(float left) => _layoutGroup.Padding = new Edges(left, 0, 0, 0);

    private void Show(int index)
    {
        // Stepping past either end stays on the last card there. Math.Clamp throws if its upper
        // bound is below zero, so there must be at least one card.
        _currentGodIndex = Math.Clamp(index, 0, _gods.Length - 1);
        _nextButton.SetActive(_currentGodIndex < _gods.Length - 1);
        _previousButton.SetActive(_currentGodIndex > 0);
        foreach (var card in _gods) card.SetFocus(card == Current);
        _validBtn.Interactable = !Current.IsCorrect;
    }

    private void OnChoiceBtnClick(object? sender, God god)
    {
        foreach (var button in _choiceBtns)
        {
            // The clicked button has already put on its selected look in ButtonClick; only the
            // others need changing.
            if (button.God == god) _selected = button;
            else button.Unselect();
        }
    }
}
