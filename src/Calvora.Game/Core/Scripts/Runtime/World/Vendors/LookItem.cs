using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>A look for sale.</summary>
public sealed class LookItem
{
    /// <summary>When given, only these may wear it.</summary>
    [Authored] private PlayerCharacter[]? _availableForCharacters;

    [Authored] public Item Item { get; private set; } = null!;

    /// <summary>In sesters.</summary>
    [Authored] public int Cost { get; private set; }

    /// <summary>The vendor's closing line for this look, in place of the usual one.</summary>
    [Authored] public LocalizedString? OutroText { get; private set; }

    public string Id => Item.Id;
    public string Name => Item.Name;
    public Sprite? Sprite => Item.Sprite;

    public bool IsAvailableForCharacter(PlayerCharacter character) =>
        _availableForCharacters?.Contains(character) ?? true;
}
