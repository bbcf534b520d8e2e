/*
 * Holds the three outfit choices and the dress flag, and tells listeners when they are written.
 * DomusIIOutfitChooser writes choices through ChooseOutfit, DomusIIHelpMotherTask follows their
 * completion, and MotherOutfit redraws her from them. The dress has its own flag and event, driven
 * by DomusIIDressMother, so resetting the choices leaves it alone.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>What Mother wears to her dinner, shared by the quest and the house. The choices are not saved.</summary>
public sealed class DomusIIMotherOutfitState : StatefulAsset
{
    /// <summary>
    /// Counted from zero, so a restored game shows the second option of each set. Every set
    /// therefore needs at least two options, or SkinPath would index past the end.
    /// </summary>
    private const int RestoredChoice = 1;

    [Authored] private OutfitChoices _hairDressingChoices = null!;
    [Authored] private OutfitChoices _necklaceChoices = null!;
    [Authored] private OutfitChoices _blushShadeChoices = null!;

    /// <summary>Raised by every write of a choice, changed or not.</summary>
    public event Action? MotherOutfitChanged;

    public event Action? MotherDressChanged;

    [Authored] public List<string> MotherDressSkins { get; private set; } = [];
    [Authored] public Color DressColor { get; private set; }

    public bool IsMotherDressChanged { get; private set; }
    /// <summary>
    /// Built anew at each read, but its order is fixed: the checklist relies on it.
    /// </summary>
    public List<OutfitChoices> OutfitChoicesList => [_hairDressingChoices, _necklaceChoices, _blushShadeChoices];

    public int? HairDressing
    {
        get => _hairDressingChoices.Choice;
        set => ChooseOutfit(OutfitType.HairDressing, value);
    }

    public int? Necklace
    {
        get => _necklaceChoices.Choice;
        set => ChooseOutfit(OutfitType.Necklace, value);
    }

    public int? BlushShade
    {
        get => _blushShadeChoices.Choice;
        set => ChooseOutfit(OutfitType.BlushShade, value);
    }

    public OutfitChoices GetChoices(OutfitType outfitType) => outfitType switch
    {
        OutfitType.HairDressing => _hairDressingChoices,
        OutfitType.Necklace => _necklaceChoices,
        OutfitType.BlushShade => _blushShadeChoices,
        _ => throw new ArgumentOutOfRangeException(nameof(outfitType), outfitType, null),
    };

    public void ChooseOutfit(OutfitType outfitType, int? choice)
    {
        GetChoices(outfitType).Choice = choice;
        MotherOutfitChanged?.Invoke();
    }

    public bool IsCompleted() => OutfitChoicesList.TrueForAll(choices => choices.IsCompleted);

    public void ChangeMotherDress()
    {
        // The flag is set before the event, so that listeners already see it; a MotherOutfit that
        // starts later reads the flag instead.
        SetMotherDressed();
        MotherDressChanged?.Invoke();
    }

    public void SetMotherDressed() => IsMotherDressChanged = true;

    public void ResetMotherDress() => IsMotherDressChanged = false;

    /// <summary>
    /// Assigns from right to left, blush first, and each setter raises MotherOutfitChanged.
    /// Listeners thus run three times and see partly filled outfits on the way.
    /// </summary>
    public void SetFinalState() => HairDressing = Necklace = BlushShade = RestoredChoice;

    /// <summary>Clears the three choices. The dress is put back by the step that changes it.</summary>
    public override void Reset() => HairDressing = Necklace = BlushShade = null;
}
