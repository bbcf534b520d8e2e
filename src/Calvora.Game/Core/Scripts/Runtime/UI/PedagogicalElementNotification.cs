using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.UI;

/// <summary>The banner for a lesson just found. It gives way to the quest banner, whose place it shares.</summary>
public sealed class PedagogicalElementNotification : SceneBehaviourSingleton<PedagogicalElementNotification>
{
    /// <summary>Opens the map on its progression tab.</summary>
    [Authored] private ActionList? _mapOpenAction;

    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Sound _openSound = null!;
    [Authored] private Label _number = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _progression = null!;
    [Authored] private Notification _questNotification = null!;
    [Authored] private TutorialState _tutorialState = null!;

    public int NbrOfPedagogicalElementDiscovered =>
        _playerInventory.GetAll(InventoryData.PedagogicalElementsGroup).Count;

    public int NbrOfPedagogicalElement => PedagogicalElementList.Shared.PedagogicalElements.Count;

    /// <summary>To be called once the lesson is in the inventory, so that it counts.</summary>
    public void Show(PedagogicalElement element)
    {
        if (_questNotification.IsVisible) return;
        App.Audio.Play(_openSound, SoundTrack.Interface);
        _animator.SetTrigger("show");
        _number.Text = $"{element.NumberIngame}.";
        _name.Text = element.Title;
        _progression.Text = $"{NbrOfPedagogicalElementDiscovered}/{NbrOfPedagogicalElement}";
    }

    public void OpenMap()
    {
        if (_tutorialState.TutorialsDone.IsTutorialAlreadyDone(TutorialType.PedagogicalElement))
            _mapOpenAction?.Invoke();
    }
}
