using Core.Scripts.Runtime.Quests.Tasks;

namespace Core.Scripts.Runtime.Quests.Secondary;

/// <summary>A panel of the mini-game window. It can be won or given up, never lost.</summary>
public abstract class QuestSecondaryUIGame : Component
{
    public event EventHandler<FinishedEventArgs>? Finished;

    public event EventHandler? Canceled;

    /// <summary>The id of the tasks that this panel plays.</summary>
    [Authored] public string Id { get; set; } = null!;

    /// <summary>The task that the panel was opened for; null when it was opened directly.</summary>
    protected PlayMiniGameTask? CurrentTask { get; private set; }

    public void SetTask(PlayMiniGameTask? task) => CurrentTask = task;

    /// <summary>Starts the game afresh. The panel's object is active and its task set.</summary>
    public abstract void OnOpen();

    /// <summary>Stops every timer and wait, won or not. The panel's object is still active.</summary>
    public abstract void OnClose();

    public void OnFinished(bool congratulate)
    {
        if (congratulate) App.Audio.Play(GameResources.GoodPrimaryActionSound, SoundTrack.Interface);
        Finished?.Invoke(this, new FinishedEventArgs(congratulate));
    }

    public void OnCanceled() => Canceled?.Invoke(this, EventArgs.Empty);
}
