using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Events;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>
/// Plays the sport that a quest's task asks for, round after round. The first lost round ends it, and the quest's
/// giver then offers another try.
/// </summary>
public sealed partial class SanumCorpusGame : Component, ICheckable
{
    public const string GameId = "sanum-corpus-javelot";

    private const float MusicFadeTime = 0.5f;

    [Authored] private Label _roundText = null!;
    [Authored] private Feedback _roundChangeFeedback = null!;
    [Authored] private LocalizedString _roundTranslation = null!;
    private QuestEvents _questEvents = null!;
    private QuestSecondary _quest = null!;
    private SanumCorpusJavelotTask _task = null!;
    private HUDStreetsDirections[] _signs = [];

    /// <summary>The range's least in the first round, its most in the last.</summary>
    public static float InterpolateRangeForRound(MinMax range, int round, int rounds) =>
        range.Interpolate(Math.Clamp((round - 1f) / (rounds - 1), 0, 1));

    public async Task StartGame()
    {
        App.Audio.Fade(SoundTrack.Music, 1, MusicFadeTime);
        var won = false;
        await Player.Instance.HoldDuring(async () =>
        {
            ShowSigns(false);
            won = _task.Sport switch
            {
                Sport.Javelot => await PlayJavelot(),
                Sport.Run => await PlayRun(),
                _ => true,
            };
            ShowSigns(true);
        });

        if (won) _task.OnCompleted();
        else if (await WantsAnotherTry()) StartGame().FireAndForget();
        else _quest.Cancel();
    }

    public void ShowRound(int round, int total)
    {
        _roundText.Text = GetRoundText(round, total);
        _roundChangeFeedback.Play();
    }

    public string GetRoundText(int round, int total) =>
        _roundTranslation.Value.Replace("%current%", $"{round}").Replace("%total%", $"{total}");

    public void ShowSigns(bool show)
    {
        foreach (var signs in _signs)
        {
            if (show) signs.Show();
            else signs.Hide();
        }
    }

    public void Check(Findings findings)
    {
        _countdownAnimator.Expect(findings, Countdown);
        if (_javelotRounds < 2 || _runRounds < 2) findings.Add("a sport needs two rounds or more");
    }

    protected override void OnCreate()
    {
        _questEvents = QuestEvents.Shared;
        _signs = [.. App.Scenes.FindAll<HUDStreetsDirections>(includeInactive: true)];
        PutJavelinsAway();
    }

    protected override void OnEnable() => _questEvents.QuestStepChanged += OnQuestStepChanged;

    protected override void OnDisable() => _questEvents.QuestStepChanged -= OnQuestStepChanged;

    private void OnQuestStepChanged(object? sender, QuestStepChangedEventArgs e)
    {
        if (e is not { Quest: QuestSecondary quest, Step: SanumCorpusJavelotTask { Id: GameId } task }) return;

        (_quest, _task) = (quest, task);

        // Held from before the fade, or the player could walk off, or out of the place, in the dark.
        Player.Instance.HoldDuring(async () =>
        {
            await HUDFader.FadeOutAsync();
            StartGame().FireAndForget();
        }).FireAndForget();
    }

    /// <summary>Whether every round was won. A round ends with the screen dark.</summary>
    private async Task<bool> PlayRounds(int rounds, Func<int, Task<bool>> play)
    {
        HUDMain.Controls(false);
        var won = true;
        for (var round = 1; won && round <= rounds; round++) won = await play(round);

        // The field is far from where the player stands.
        App.Camera.Cut();
        HUDFader.FadeIn();
        HUDMain.Controls(true);
        return won;
    }

    private async Task<bool> WantsAnotherTry()
    {
        DialoguePopup.ActionOption[] choices =
        [
            new() { Id = "yes", Text = _task.RetryTextLocalized.Value },
            new() { Id = "no", Text = _task.CancelTextLocalized.Value },
        ];
        return await _quest.StarterCharacter.PlayQuestion(_task.FailureDialogueLocalized.Value, choices) == "yes";
    }
}
