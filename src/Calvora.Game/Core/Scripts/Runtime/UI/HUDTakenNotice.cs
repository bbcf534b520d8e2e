using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Says for a moment what the player has just taken, with its picture, so that a thing that vanishes from the world
/// is seen to have gone into the bag; and, for an errand that counts what it asks for, how many are held so far.
/// </summary>
public sealed class HUDTakenNotice : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private Label _text = null!;
    [Authored] private Image _picture = null!;
    [Authored] private Label? _count;

    private Item? _countedItem;

    /// <summary>The item that it named last, for as long as the scene lasts.</summary>
    public Item? LastShown { get; private set; }

    /// <summary>Shows it in the loaded scene, if the scene has a HUD.</summary>
    public static void Show(Item item) =>
        Application.Current.Scenes.Find<HUDTakenNotice>(includeInactive: true)?.Display(item);

    /// <summary>Shows it in the loaded scene with the errand's count, whichever of the two is told first.</summary>
    public static void ShowCount(Item item, string count) =>
        Application.Current.Scenes.Find<HUDTakenNotice>(includeInactive: true)?.DisplayCount(item, count);

    public void DisplayCount(Item item, string count)
    {
        _countedItem = item;
        _count?.Text = count;
        Display(item);
    }

    public void Display(Item item)
    {
        if (item != _countedItem) _countedItem = null;
        _count?.Entity.SetActive(_countedItem is not null);
        LastShown = item;
        _text.SetParameter("item", item.Name);
        _picture.Sprite = item.Sprite;
        _picture.Entity.SetActive(item.Sprite is not null);
        _animator.SetTrigger("show");
    }
}
