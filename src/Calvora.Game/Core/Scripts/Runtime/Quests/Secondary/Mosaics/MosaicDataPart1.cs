/*
 * Holds the authored steps of mosaic making, each pairing a tool with its pictures and texts. The
 * setters are private, so other classes read the steps without replacing their values.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

public enum MosaicToolType { InkwellCalame, MartelineSlicet, MortarTrowel, Pliers, ClothSponge, TableWithWoodenFrame }

/// <summary>One step of making a mosaic, and the tool that it takes.</summary>
public sealed class MosaicsStepData
{
    [Authored] public Sprite MosaiqueSprite { get; private set; } = null!;
    [Authored] public Sprite MosaiqueSpriteBroken { get; private set; } = null!;
    [Authored] public LocalizedString TitleLocalized { get; private set; } = null!;
    [Authored] public MosaicToolType Tool { get; private set; }
    [Authored] public Sprite ToolSprite { get; private set; } = null!;
    [Authored] public LocalizedString ToolNameLocalized { get; private set; } = null!;
    [Authored] public LocalizedString ExplanationLocalized { get; private set; } = null!;
}

/// <summary>The steps of making a mosaic, in order.</summary>
public sealed class MosaicDataPart1 : DataAsset, ICheckable
{
    /// <summary>
    /// A step has no index of its own: its place in this list is its place in the work, so moving
    /// an entry changes the order.
    /// </summary>
    [Authored] public List<MosaicsStepData> Steps { get; private set; } = null!;

    public void Check(Findings findings)
    {
        // An empty list is the one fault reported here.
        if (Steps.Count == 0) findings.Add("there is no tool to ask about");
    }
}
