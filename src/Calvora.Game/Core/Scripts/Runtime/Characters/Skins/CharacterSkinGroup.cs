namespace Core.Scripts.Runtime.Characters;

/// <summary>Parts of which a look gets one, or perhaps none.</summary>
public sealed class CharacterSkinGroup
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public bool AllowEmpty { get; set; }

    /// <summary>How many paths' worth of chance there is of getting none.</summary>
    [Authored] public int EmptyWeight { get; set; } = 1;

    [Authored(Main = true)] public string[] Paths { get; set; } = [];

    /// <summary>One of the paths, or the empty string.</summary>
    public string Random()
    {
        string[] candidates = [.. Paths, .. Enumerable.Repeat("", AllowEmpty ? Math.Max(EmptyWeight, 0) : 0)];
        return candidates.GetRandomItem();
    }
}
