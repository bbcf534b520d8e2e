/*
 * Shows one quest's name with a colour for its status, and raises an event carrying that quest
 * when clicked. A click changes nothing in the row itself: status and colour change only through
 * SetStatus.
 */
using Core.Scripts.Runtime.Quests;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>One quest's row in the time machine.</summary>
public sealed class TimeMachineQuest : Component
{
    [Authored] private Label _text = null!;
    [Authored] private Image _statusImage = null!;

    public event EventHandler<OnQuestSelectedEventArgs>? OnQuestSelected;

    public Quest Quest { get; private set; } = null!;
    public TimeMachineQuestStatus Status { get; private set; }

    public void SetQuest(Quest quest)
    {
        // Must run before the row can be clicked, since OnClick passes this quest on.
        Quest = quest;
        _text.Text = quest.Name;
    }

    public void SetStatus(TimeMachineQuestStatus status)
    {
        // Chosen before Status is stored, so an undefined value throws and leaves both as they
        // were.
        _statusImage.Color = status switch
        {
            TimeMachineQuestStatus.NotStarted => Color.White,
            TimeMachineQuestStatus.InProgress => new Color(1, 0.92156863f, 0.015686275f),
            TimeMachineQuestStatus.Completed => new Color(0, 1, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };
        Status = status;
    }

    public void OnClick() => OnQuestSelected?.Invoke(this, new OnQuestSelectedEventArgs(Quest));
}

public sealed record OnQuestSelectedEventArgs(Quest Quest);
