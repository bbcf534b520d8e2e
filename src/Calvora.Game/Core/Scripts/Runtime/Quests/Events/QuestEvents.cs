using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Events;

/// <summary>The events of every quest on one channel. Listeners run inside the change that caused the event.</summary>
public sealed class QuestEvents : DataAsset
{
    /// <summary>A quest reached <c>Progress</c>.</summary>
    public event EventHandler<QuestEventArgs>? QuestAccepted;

    /// <summary>A change of step left a quest on a task; raised once for every step of an instant chain.</summary>
    public event EventHandler<QuestEventArgs>? QuestUpdated;

    public event EventHandler<QuestEventArgs>? QuestCompleted;
    public event EventHandler<QuestEventArgs>? QuestCancelled;

    /// <summary>Carries the step that was entered, which an instant chain has already left.</summary>
    public event EventHandler<QuestStepChangedEventArgs>? QuestStepChanged;

    public static QuestEvents Shared => Application.Current.Assets.Load<QuestEvents>("game/quest-events");

    public void OnQuestAccepted(QuestEventArgs e) => QuestAccepted?.Invoke(this, e);

    public void OnQuestUpdated(QuestEventArgs e) => QuestUpdated?.Invoke(this, e);

    public void OnQuestCompleted(QuestEventArgs e) => QuestCompleted?.Invoke(this, e);

    public void OnQuestCancelled(QuestEventArgs e) => QuestCancelled?.Invoke(this, e);

    public void OnQuestStepChanged(QuestStepChangedEventArgs e) => QuestStepChanged?.Invoke(this, e);
}

public record QuestEventArgs(Quest Quest);

public sealed record QuestStepChangedEventArgs(Quest Quest, QuestStep Step) : QuestEventArgs(Quest);
