/*
 * Asks a sum and completes the task from Open with whether it was answered. Open draws the
 * question, and SetResult takes digits until there are two, then judges them. Accept hides the
 * view and completes the task with true; Refuse draws another sum and leaves the caller waiting.
 * The delays are unscaled so that they still run out while the game is paused.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Platform;

/// <summary>The parental gate: a sum, answered on a digit pad. It runs while the game is paused.</summary>
public sealed class ParentalControlUi : SceneBehaviourSingleton<ParentalControlUi>
{
    private const float PraiseTime = 0.33f;
    private const float RefusalTime = 0.15f;

    [Authored] private ModalView _view = null!;
    [Authored] private Feedback _wrongAnswerFeedback = null!;
    [Authored] private Feedback _correctAnswerFeedback = null!;
    [Authored] private Label _resultText = null!;
    [Authored] private Entity _resetButton = null!;

    private int _firstNumber;
    private int _secondNumber;

    /// <summary>The number typed so far; 0 while there is none.</summary>
    private int _result;

    private TaskCompletionSource<bool> _tcs = new();

    /// <summary>
    /// True from the second digit on: 4 then 7 gives 4 * 10 + 7 = 47. A leading 0 leaves the result
    /// at 0 and does not count. While this is true SetResult ignores digits, so an answer cannot
    /// change while it is being judged.
    /// </summary>
    private bool IsChecking => _result >= 10;

    /// <summary>True once the sum has been answered and the popup has gone; false as soon as it is closed.</summary>
    public Task<bool> Open()
    {
        // Opening again drops the delayed steps of the earlier question and answers its caller
        // with false, who would otherwise wait for ever once the task is replaced.
        CancelCalls();
        _tcs.TrySetResult(false);
        _tcs = new TaskCompletionSource<bool>();
        _view.Show();
        DrawQuestion();
        return _tcs.Task;
    }

    public void SetResult(int digit)
    {
        if (IsChecking) return;
        Play(GameResources.InterfaceLightClickSound);
        ShowResult(_result * 10 + digit);
        _resetButton.SetActive(!IsChecking);
        if (!IsChecking) return;
        if (_result == _firstNumber + _secondNumber) Accept();
        else After(RefusalTime, Refuse, unscaled: true);
    }

    public void ResetResult()
    {
        ShowResult(0);
        _resetButton.SetActive(false);
    }

    public void ButtonClose()
    {
        // When Hide returns false the delayed steps and the task are left alone, so a close that
        // did not happen cannot cancel an accepted answer.
        if (!_view.Hide()) return;
        CancelCalls();
        _tcs.TrySetResult(false);
    }

    private void DrawQuestion()
    {
        (_firstNumber, _secondNumber) = (App.Random.Range(1, 10) * 10, App.Random.Range(1, 10));
        ResetResult();
    }

    private void ShowResult(int result)
    {
        _result = result;
        _resultText.Text = $"{_firstNumber} + {_secondNumber} = {(result == 0 ? "" : result)}";
    }

    private void Accept()
    {
        Play(GameResources.GoodLightActionSound);
        _correctAnswerFeedback.Play();
        After(PraiseTime, () => _view.Hide(playSound: false), unscaled: true);
        After(PraiseTime + _view.CloseTime, () => _tcs.TrySetResult(true), unscaled: true);
    }

    private void Refuse()
    {
        Play(GameResources.NegativeActionSound);
        _wrongAnswerFeedback.Play();
        After(RefusalTime, DrawQuestion, unscaled: true);
    }

    private void Play(Sound? sound) => App.Audio.Play(sound, SoundTrack.Interface);
}
