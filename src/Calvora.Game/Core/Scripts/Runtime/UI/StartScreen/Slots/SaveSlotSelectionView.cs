/*
 * Builds one card for each saved game whenever it is shown, and keeps its list of cards in step
 * with the saves. A click makes that game the current slot and closes the window; a deletion,
 * already confirmed on the card, removes the save and the list entry. Both then redraw the outline
 * from Save.CurrentSlotId.
 */
using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>Lists the saved games, unfinished and recent ones first, to choose one or delete some.</summary>
public sealed class SaveSlotSelectionView : SceneBehaviourSingleton<SaveSlotSelectionView>
{
    [Authored] private ModalView _view = null!;
    [Authored] private Template _saveSlotItemTemplate = null!;
    [Authored] private Entity _saveSlotItemContainer = null!;

    private readonly List<SaveSlotItem> _saveSlotItems = [];

    /// <summary>Raised as the chooser starts to close, whether or not a game was chosen.</summary>
    public event EventHandler? Close;

    /// <summary>The cards on show, from the top.</summary>
    public IReadOnlyList<SaveSlotItem> Items => _saveSlotItems;

    private static Save Save => Save.Shared;

    public void Show()
    {
        _view.Show();
        // The cards of the last showing go first, or the container would hold them beside the new
        // ones.
        _saveSlotItems.ForEach(item => item.Entity.Destroy());
        _saveSlotItems.Clear();
        // False sorts before true, which puts unfinished games on top; within each group the
        // latest save leads.
        var games = Save.AllGameData.OrderBy(game => game.IsCompleted).ThenByDescending(game => game.LastSaveDateTime);
        foreach (var game in games)
        {
            var item = _saveSlotItemTemplate.Create<SaveSlotItem>(_saveSlotItemContainer);
            item.Init(game, isCurrentSlot: game.Id == Save.CurrentSlotId, isLightMode: false);
            item.Clicked += OnSlotItemClicked;
            item.Deleted += OnSlotItemDeleted;
            _saveSlotItems.Add(item);
        }
    }

    public void Hide()
    {
        if (_view.Hide()) Close?.Invoke(this, EventArgs.Empty);
    }

    private void OnSlotItemClicked(object? sender, SaveSlotClickedEventArgs e)
    {
        // A click that arrives once the window is no longer open must not change the slot.
        if (!_view.IsOpen) return;
        Save.CurrentSlotId = e.GameId;
        OutlineCurrentSlot();
        Hide();
    }

    private void OnSlotItemDeleted(object? sender, SaveSlotDeleteEventArgs e)
    {
        Save.DeleteSave(e.GameId);
        // Only the entry goes here, since the card destroys itself after the event.
        _saveSlotItems.RemoveAll(item => item.GameData.Id == e.GameId);
        OutlineCurrentSlot();
    }

    private void OutlineCurrentSlot() =>
        _saveSlotItems.ForEach(item => item.SetSelectedOutlineColor(item.GameData.Id == Save.CurrentSlotId));
}
