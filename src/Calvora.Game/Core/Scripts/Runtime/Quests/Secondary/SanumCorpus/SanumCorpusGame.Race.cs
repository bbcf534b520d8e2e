/*
 * Plays the foot race, round by round. A round lines up the runners, counts down and starts both
 * runs at once; the run that ends first decides it. The run camera leads until then and the end
 * camera takes over, and before the round returns both priorities are back at 0 and both runners
 * are reset, so each round starts alike.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

public sealed partial class SanumCorpusGame
{
    public const int CameraHighPriority = 50;

    private const string Countdown = "countdown";
    private const int CountdownBeats = 4;
    private const float LineUpTime = 0.25f;
    private const float FinishTime = 3;

    [Authored] private VirtualCamera _runCamera = null!;
    [Authored] private VirtualCamera _endCamera = null!;
    [Authored] private Animator _countdownAnimator = null!;
    [Authored] private SanumCorpusRunner _runOpponent = null!;
    [Authored] private SanumCorpusRunner _runPlayer = null!;
    [Authored] private SanumCorpusRunnerControls _runPlayerControls = null!;

    /// <summary>Units a second, in the first round and in the last.</summary>
    [Authored] private MinMax _runOpponentSpeedDifficulty;

    [Authored] private float _playerSpeed;
    [Authored] private Entity _finishLine = null!;
    [Authored] private int _runRounds = 2;

    public Task<bool> PlayRun() => PlayRounds(_runRounds, PlayRunRound);

    public async Task<bool> PlayRunRound(int round)
    {
        _runCamera.CameraPriority = CameraHighPriority;
        _runOpponent.Ready();
        _runPlayer.Ready();
        // Waited out before the fade-in, so the runners are in place when the picture appears.
        await ZoruVivi.Delay(LineUpTime);
        await HUDFader.FadeInAsync();
        ShowRound(round, _runRounds);
        await StartCountdown();

        var opponentSpeed = InterpolateRangeForRound(_runOpponentSpeedDifficulty, round, _runRounds);
        // Neither run is awaited here, so that they go on side by side. The controls come on after
        // both have started, which keeps them out of the countdown.
        var opponent = _runOpponent.Run(opponentSpeed, _finishLine);
        var player = _runPlayer.Run(_playerSpeed, _finishLine);
        _runPlayerControls.Enable();
        // WhenAny yields the task that ended first, and comparing it with the player's gives the
        // result. The loser's run is not waited for.
        var won = await Task.WhenAny(opponent, player) == player;

        _runPlayerControls.Disable();
        (_runCamera.CameraPriority, _endCamera.CameraPriority) = (0, CameraHighPriority);
        await ZoruVivi.Delay(FinishTime);
        await HUDFader.FadeOutAsync();
        // Lowered because the next round gives the run camera this same priority.
        _endCamera.CameraPriority = 0;
        _runOpponent.Reset();
        _runPlayer.Reset();
        return won;
    }

    public async Task StartCountdown()
    {
        _countdownAnimator.SetTrigger(Countdown);
        // The sounds come at 0, 1, 2 and 3 seconds, and the method returns at 4, when the runners
        // may go.
        for (var beat = 0; beat < CountdownBeats; beat++)
        {
            App.Audio.Play(GameResources.InterfaceSwooshSound, SoundTrack.Interface);
            await ZoruVivi.Delay(1);
        }
    }
}
