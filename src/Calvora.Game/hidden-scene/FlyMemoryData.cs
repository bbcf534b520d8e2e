namespace HiddenScene;

/// <summary>What is said and shown in the surprise: OP speaks first, then A, who asks for one of the answers V and C.</summary>
public sealed class FlyMemoryData : DataAsset
{
    [Authored(Key = "opName")] public LocalizedString OPName { get; private set; } = null!;
    [Authored(Key = "opTitle")] public LocalizedString OPTitle { get; private set; } = null!;
    [Authored] public LocalizedString AName { get; private set; } = null!;
    [Authored] public LocalizedString ATitle { get; private set; } = null!;
    [Authored] public LocalizedString D1 { get; private set; } = null!;
    [Authored] public LocalizedString D2 { get; private set; } = null!;
    [Authored] public Sprite SpriteV { get; private set; } = null!;
    [Authored] public Sprite SpriteC { get; private set; } = null!;
    [Authored(Key = "cv")] public LocalizedString CV { get; private set; } = null!;
    [Authored(Key = "cc")] public LocalizedString CC { get; private set; } = null!;
    [Authored] public LocalizedString D3 { get; private set; } = null!;
    [Authored] public string CaptionV { get; private set; } = "";
    [Authored] public string CaptionC { get; private set; } = "";
}
