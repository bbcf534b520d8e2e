namespace Core.Scripts.Runtime.Characters;

/// <summary>Slots that share one colour, and the colours that it may be.</summary>
public sealed class CharacterSlotColor
{
    [Authored] public string[] Slots { get; set; } = [];
    [Authored] public Color[] Colors { get; set; } = [];

    public Color? GetRandomColor() => Colors.Length == 0 ? null : Colors.GetRandomItem();
}
