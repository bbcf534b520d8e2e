/*
 * Runs the spelling game one word at a time. SetWord resets the state and rebuilds the letter
 * slots and the on-screen keys, then feeds the given letters through CheckLetter, the same path
 * that clicked and typed letters take. CheckLetter records each letter once, reveals it or counts
 * an error, and calls End when the word is complete or the errors reach MaxErrors. From there
 * Retry and Next lead back to SetWord, while completing the last word finishes the game.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.School;

/// <summary>Spelling: find each word letter by letter, before seven wrong ones bring the donkey to the figs.</summary>
public sealed class SchoolGame : QuestSecondaryUIGame, ICheckable
{
    public const int MaxErrors = 7;
    private const string Errors = "errors";
    private const string AZCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly List<Label> _wordParts = [];
    private readonly Dictionary<char, Button> _keyboard = [];
    /// <summary>
    /// Holds right, wrong and given letters alike, so a letter tried twice costs one error at most.
    /// </summary>
    private readonly HashSet<char> _checkedLetters = [];

    [Authored] private SchoolData _data = null!;
    [Authored] private Entity _wordContainer = null!;
    [Authored] private Entity _keyboardContainer = null!;
    [Authored] private Template _wordLetterTemplate = null!;
    [Authored] private Template _keyboardLetterTemplate = null!;
    [Authored] private Label _question = null!;
    [Authored] private Image _picture = null!;
    [Authored] private Animator _donkeyAnimator = null!;
    [Authored] private Entity _completed = null!;
    [Authored] private Entity _failed = null!;
    [Authored] private Color _keyboardWrongColor;
    [Authored] private Color _keyboardCorrectColor;
    private SecondaryQuestActions _secondaryQuestActions = null!;
    private int _wordIndex;

    /// <summary>The word being sought, in capitals.</summary>
    public string Answer { get; private set; } = "";

    /// <summary>How many wrong letters have been tried for this word.</summary>
    public int ErrorLevel { get; private set; }

    /// <summary>
    /// A repeated letter needs finding only once, and an accented one counts as a letter of its
    /// own: E does not stand for É.
    /// </summary>
    private bool IsWordComplete => Answer.All(_checkedLetters.Contains);

    public override void OnOpen()
    {
        SetWord(0);
        _secondaryQuestActions.Enable();
    }

    public override void OnClose() => _secondaryQuestActions.Disable();

    public void Retry() => SetWord(_wordIndex);

    /// <summary>
    /// Wraps round after the last word: with 3 words, index 2 leads to 0.
    /// </summary>
    public void Next() => SetWord((_wordIndex + 1) % _data.Words.Length);

    public void Check(Findings findings) => _donkeyAnimator.Expect(findings, Errors);

    protected override void OnCreate()
    {
        _secondaryQuestActions = new SecondaryQuestActions(this);
        _secondaryQuestActions.School.Keyboard.Performed += OnKeyboardKeyPressed;
    }

    private void SetWord(int index)
    {
        var word = _data.Words[index];
        (_wordIndex, Answer, ErrorLevel) = (index, word.WordLocalized.Value.ToUpperInvariant(), 0);
        _completed.SetActive(false);
        _failed.SetActive(false);
        _donkeyAnimator.SetInteger(Errors, 0);
        _question.Text = word.QuestionLocalized.Value;
        _picture.Sprite = word.Picture;
        // Must be emptied before the given letters are checked below, or letters left from the
        // last word would be ignored.
        _checkedLetters.Clear();

        _wordContainer.DestroyChildren();
        _wordParts.Clear();
        foreach (var _ in Answer) _wordParts.Add(_wordLetterTemplate.Create<Label>(_wordContainer));

        _keyboardContainer.DestroyChildren();
        foreach (var letter in AZCharacters) _keyboard[letter] = CreateKey(letter);
        // Given letters follow the ordinary rules, so one that is not in the word would count as
        // an error.
        foreach (var letter in word.InitialLettersCharsLocalized)
            CheckLetter(char.ToUpperInvariant(letter), withSound: false);
    }

    private Button CreateKey(char letter)
    {
        var key = _keyboardLetterTemplate.Create<Button>(_keyboardContainer);
        key.Entity.Name = $"key-{letter}";
        key.Entity.Require<Label>().Text = $"{letter}";
        key.Clicked += () => CheckLetter(letter, withSound: true);
        return key;
    }

    // The letter printed on the key counts, not its place: French keyboards put A where English ones put Q.
    private void OnKeyboardKeyPressed(InputContext context)
    {
        // The action tells only that some key went down, so the letters are polled in turn. The
        // first new one is taken and the rest of that press is dropped.
        foreach (var letter in AZCharacters)
        {
            if (!App.Input.WasTyped(Key.A + (letter - 'A')) || _checkedLetters.Contains(letter)) continue;
            CheckLetter(letter, withSound: true);
            return;
        }
    }

    private void CheckLetter(char letter, bool withSound)
    {
        // Once the word has ended, this also stops typed letters from reaching keys that End has
        // destroyed.
        if (IsWordComplete || ErrorLevel >= MaxErrors || !_checkedLetters.Add(letter)) return;

        var inWord = Answer.Contains(letter);
        // Comes before End, which destroys the keys that this colours.
        HighlightKeyboard(letter, inWord);
        if (inWord) Reveal(letter);
        else _donkeyAnimator.SetInteger(Errors, ++ErrorLevel);

        if (IsWordComplete || ErrorLevel == MaxErrors) End(IsWordComplete);
        if (withSound) Play(inWord ? GameResources.GoodLightActionSound : GameResources.NegativeActionSound);
    }

    private void Reveal(char letter)
    {
        // Slots and letters share an index, so every occurrence is filled: in ÉCOLE, E fills only
        // slot 4.
        for (var i = 0; i < Answer.Length; i++)
        {
            if (Answer[i] != letter) continue;
            _wordParts[i].Text = $"{letter}";
            _wordParts[i].Entity.Get<Feedback>()?.Play();
        }
    }

    private void HighlightKeyboard(char letter, bool inWord)
    {
        // A given letter such as É has no key, yet it must still be revealed.
        if (!_keyboard.TryGetValue(letter, out var key)) return;
        key.Entity.Require<Image>().Color = inWord ? _keyboardCorrectColor : _keyboardWrongColor;
        key.Interactable = false;
    }

    private void End(bool completed)
    {
        _keyboardContainer.DestroyChildren();
        Play(completed ? GameResources.GoodSecondaryActionSound : GameResources.LoseSound);
        // Only completing the last word finishes the game; failing it shows the failed view like
        // any other, so that it can be retried.
        if (completed && _wordIndex == _data.Words.Length - 1) OnFinished(true);
        else (completed ? _completed : _failed).SetActive(true);
    }

    private void Play(Sound sound) => App.Audio.Play(sound, SoundTrack.Interface);
}
