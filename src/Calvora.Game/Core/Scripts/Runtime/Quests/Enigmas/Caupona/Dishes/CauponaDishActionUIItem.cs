/*
 * Shows one dish's icon, and turns its drop mark on or off as the caller asks.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Caupona;

/// <summary>One dish of an action's picture.</summary>
public sealed class CauponaDishActionUIItem : Component
{
    [Authored] private Image _icon = null!;
    [Authored] private Entity _nope = null!;

    public void Setup(Sprite icon, bool nope)
    {
        _icon.Sprite = icon;
        _nope.SetActive(nope);
    }
}
