using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Sets a camera's priority and switches the letterbox, holding the player until the bands rest.</summary>
public sealed class QuestCameraControl : QuestStep
{
    [Authored] private CameraId? _camera;
    [Authored] private int _priority;
    [Authored] private bool _letterBoxing;

    /// <summary>Only the HUD's controls come and go.</summary>
    [Authored] private bool _withoutBlackBars;

    /// <summary>The quest goes on at once, without waiting for the bands.</summary>
    [Authored] private bool _skipLetterBoxing;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        if (_camera is not null)
        {
            if (CameraController.Find(_camera) is { } camera) camera.SetPriority(_priority);
            else Log.Warning($"Camera not found for id {_camera.Id}");
        }

        if (_skipLetterBoxing)
        {
            HUDMain.LetterBox(_letterBoxing);
            OnCompleted();
        }
        else
        {
            CompleteAfter(Player.Instance.HoldDuring(SwitchBands));
        }
    }

    public override string GetStepName() => "Changement de caméra";

    private Task SwitchBands()
    {
        var done = new TaskCompletionSource();
        if (_withoutBlackBars) HUDMain.Controls(!_letterBoxing, done.SetResult);
        else HUDMain.LetterBox(_letterBoxing, done.SetResult);
        return done.Task;
    }
}
