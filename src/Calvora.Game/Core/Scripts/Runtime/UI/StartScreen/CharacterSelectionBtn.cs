/*
 * Turns pointer input on one hero's button into events that carry that hero, and leaves the
 * reaction to the subscriber; CharacterSelectionView subscribes to the buttons among its children.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>One of the heroes on offer. A finger does not hover.</summary>
public sealed class CharacterSelectionBtn : Component, IClickHandler, IHoverHandler
{
    [Authored(Main = true)] private PlayerCharacter _playerCharacter;

    public event EventHandler<CharacterSelectedEventArgs>? CharacterSelected;
    public event EventHandler<CharacterSelectedEventArgs>? CharacterHovered;
    public event EventHandler? CharacterExited;

    public void OnClick(PointerEvent pointer) => CharacterSelected?.Invoke(this, new(_playerCharacter));

    public void OnPointerEnter(PointerEvent pointer)
    {
        // With touch controls neither hover event is raised, so nothing essential may hang on
        // them.
        if (!PlatformProperties.HasTouchControls) CharacterHovered?.Invoke(this, new(_playerCharacter));
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (!PlatformProperties.HasTouchControls) CharacterExited?.Invoke(this, EventArgs.Empty);
    }
}

public sealed record CharacterSelectedEventArgs(PlayerCharacter PlayerCharacter);
