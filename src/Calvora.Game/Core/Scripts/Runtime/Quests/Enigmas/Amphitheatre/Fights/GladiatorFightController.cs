/*
 * Plays a fight on the sand by awaiting timelines one after another, with the summary of the bet
 * shown over them. SetupFight comes first, as it stores the pair that both kinds of fight read.
 * PlayFight and PlayFinalFight hand their script to Stage, which supplies the token that a skip
 * cancels and tidies up afterwards. TurnToTheSand and TurnBack frame the script with the letterbox
 * and the fight camera.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>Stages a fight whose winner is already known, as a chain of timelines.</summary>
public sealed class GladiatorFightController : Component, ICheckable
{
    /// <summary>Seconds from the start of the final's last timeline to its result.</summary>
    private const float FinalVerdictTime = 28;

    [Authored] private AmphitheatreGladiatorsFightsState _gladiatorsFightsState = null!;
    [Authored] private CharacterSkin _leftGladiator = null!;
    [Authored] private CharacterSkin _rightGladiator = null!;
    [Authored] private TimelinePlayer _entranceDirector = null!;
    [Authored] private TimelinePlayer[] _fightDirectors = [];
    [Authored] private TimelinePlayer[] _winLeftDirectors = [];
    [Authored] private TimelinePlayer[] _winRightDirectors = [];
    [Authored] private TimelinePlayer[] _finalFightDirectors = [];
    [Authored] private GladiatorGambleHud _gladiatorGambleHud = null!;
    [Authored] private CameraId _fightCamera = null!;
    private CameraController? _cameraController;
    private GladiatorsFight _gladiatorsFight = new();
    private PlayerInput _playerInput = null!;
    /// <summary>
    /// Set only while a fight is staged, so a skip pressed between fights finds null and does
    /// nothing.
    /// </summary>
    private CancellationTokenSource? _cts;

    public void SetupFight(GladiatorsFight gladiatorsFight)
    {
        _gladiatorsFight = gladiatorsFight;
        _leftGladiator.Render(gladiatorsFight.Left.SkinData);
        _rightGladiator.Render(gladiatorsFight.Right.SkinData);
    }

    public Task PlayFight(Gladiator selectedGladiator) => Stage(async token =>
    {
        // Settled before anything plays; the victory timeline and the result shown both follow
        // from it.
        var winner = _gladiatorsFight.GetWinner();
        await TurnToTheSand(token);
        _gladiatorGambleHud.Show(selectedGladiator, _gladiatorsFight.OpponentOf(selectedGladiator),
            IsRight(selectedGladiator));
        await _entranceDirector.PlayAndWait(token);
        // Shuffling before taking keeps one entry from being drawn twice in a fight. With fewer
        // bouts than the number drawn, all of them play.
        foreach (var bout in _fightDirectors.Shuffle().Take(App.Random.Range(1, 3))) await bout.PlayAndWait(token);
        var victories = winner.Id == _gladiatorsFight.Left.Id ? _winLeftDirectors : _winRightDirectors;
        await GladiatorUtils.Draw(victories).PlayAndWait(token);
        _gladiatorGambleHud.ShowResult(winner);
        await ZoruVivi.Delay(2, token);
        TurnBack();
        await ZoruVivi.Delay(1, token);
    });

    /// <summary>Whoever was picked is shown as the winner.</summary>
    public Task PlayFinalFight(Gladiator selectedGladiator) => Stage(async token =>
    {
        await TurnToTheSand(token);
        _gladiatorGambleHud.ShowForFinal(selectedGladiator, _gladiatorsFight.OpponentOf(selectedGladiator),
            IsRight(selectedGladiator));
        await _entranceDirector.PlayAndWait(token);
        // The final's bouts play in their authored order, unshuffled, and the last is held back
        // for the step below.
        foreach (var bout in _finalFightDirectors.SkipLast(1)) await bout.PlayAndWait(token);
        // Started but not awaited, so that the result can appear while it still runs. From here
        // the script takes 28 + 5.5 + 1.2 = 34.7 seconds, even if the array is empty. The timeline
        // gets the token too, so a skip reaches it.
        _finalFightDirectors.LastOrDefault()?.PlayAndWait(token).FireAndForget();
        await ZoruVivi.Delay(FinalVerdictTime, token);
        _gladiatorGambleHud.ShowFinalResult();
        await ZoruVivi.Delay(5.5f, token);
        TurnBack();
        // A skip would miss the rest of the script, so the action below passes the pair and the
        // pick to the fights' state.
        await ZoruVivi.Delay(1.2f, token);
    }, whenSkipped: () => _gladiatorsFightsState.UpdateFights(_gladiatorsFight, selectedGladiator));

    public void Check(Findings findings)
    {
        // The bout arrays may be empty, as their loops then play nothing; a common fight always
        // draws a victory for the winner's side.
        if (_winLeftDirectors is [] || _winRightDirectors is []) findings.Add("Each side needs a victory to play.");
    }

    protected override void OnCreate()
    {
        _playerInput = new PlayerInput(this);
        _playerInput.Player.Skip.Performed += SkipFight;
    }

    protected override void OnStart() => _cameraController = CameraController.Find(_fightCamera);

    private void SkipFight(InputContext context)
    {
        // Cancelling makes the awaited step throw, and Stage catches that.
        if (PlatformProperties.IsDebug) _cts?.Cancel();
    }

    private async Task Stage(Func<CancellationToken, Task> fight, Action? whenSkipped = null)
    {
        // The local keeps hold of this fight's source for the catch filter and for disposal, while
        // the field lends it to SkipFight.
        using var skip = _cts = new CancellationTokenSource();
        _playerInput.Enable();
        try
        {
            await fight(skip.Token);
        }
        catch (OperationCanceledException) when (skip.IsCancellationRequested)
        {
            Log.Info("Fight cancelled");
            TurnBack();
            whenSkipped?.Invoke();
        }
        finally
        {
            // Cleared before the source is disposed on leaving the method, so that SkipFight
            // cannot cancel a disposed one.
            _cts = null;
        }

        _playerInput.Disable();
    }

    private bool IsRight(Gladiator gladiator) => gladiator.Id == _gladiatorsFight.Right.Id;

    private async Task TurnToTheSand(CancellationToken token)
    {
        HUDMain.LetterBox(true);
        await ZoruVivi.Delay(1, token);
        // The camera turns a second after the letterbox; a skip within that second leaves its
        // priority untouched.
        _cameraController?.SetPriority(CameraController.PriorityHigh);
    }

    /// <summary>
    /// Takes no token, so it also runs after a skip, at whatever step that came: Hide returns at
    /// once if the summary was never shown.
    /// </summary>
    private void TurnBack()
    {
        _cameraController?.SetPriority(CameraController.PriorityLow);
        HUDMain.LetterBox(false);
        _gladiatorGambleHud.Hide();
    }
}
