/*
 * Builds Mother's appearance from a base look and the choices in the shared state. OnStart copies
 * the look she was authored with, adds the dress if she has already changed, and draws her. From
 * then on each outfit event redraws her through UpdateSkin, and the dress event runs ChangeDress,
 * which alters the base look itself. Check reports on the rig parts that the options and the dress
 * name.
 */
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Characters;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>Keeps Mother's look in step with what has been chosen for her dinner.</summary>
public sealed class MotherOutfit : Component, ICheckable
{
    private const string ChangeTrigger = "change";
    private const string EverydayScarf = "scarf/simple";

    /// <summary>Seconds that the animation needs to hide her.</summary>
    private const float HidingTime = 0.5f;

    private static readonly string[] DressSlots =
        ["dress-top", "dress-skirt", "skirt", "shirt/sleeve_R", "shirt/sleeve_L"];

    [Authored] private DomusIIMotherOutfitState _motherOutfitState = null!;
    [Authored] private CharacterSkin _characterSkin = null!;
    [Authored] private Animator _animator = null!;

    /// <summary>Her look without any of the three choices.</summary>
    private CharacterSkin.SkinData _look = new();

    private string _baseHairSkin = "";

    public void UpdateSkin()
    {
        // Works on a copy, so choices never build up in the base look. Going from option 0 to
        // option 1 adds only the skin of option 1.
        var look = _look.Copy();
        // Her own hair goes only when another is chosen, and returns if the choice is cleared.
        if (_motherOutfitState.HairDressing is not null) look.paths.Remove(_baseHairSkin);
        look.paths.AddRange(_motherOutfitState.OutfitChoicesList.Select(choices => choices.SkinPath).OfType<string>());
        _characterSkin.Render(look);
    }

    public async Task ChangeDress()
    {
        // Changes only the stored look; she is redrawn after the delay, when the animation has
        // hidden her.
        PutOnTheDress();
        _animator.SetTrigger(ChangeTrigger);
        await ZoruVivi.Delay(HidingTime);
        UpdateSkin();
    }

    public void Check(Findings findings)
    {
        if (_characterSkin.SkeletonData is not { } rig) return;
        var options = _motherOutfitState.OutfitChoicesList.SelectMany(choices => choices.Options);
        foreach (var part in options.Select(option => option.Skin).Concat(_motherOutfitState.MotherDressSkins))
            rig.CheckPart(part, findings);
    }

    protected override void OnStart()
    {
        _motherOutfitState.MotherOutfitChanged += UpdateSkin;
        _motherOutfitState.MotherDressChanged += OnDressChanged;
        // Must be read before the first UpdateSkin, or chosen parts would become part of the base
        // look.
        _look = _characterSkin.CurrentSkinData.Copy();
        _baseHairSkin = _look.paths.Find(path => path.Contains("hair")) ?? "hair";

        // She changed before this visit, so she is not seen to do it again.
        if (_motherOutfitState.IsMotherDressChanged) PutOnTheDress();
        UpdateSkin();
    }

    protected override void OnDestroy()
    {
        _motherOutfitState.MotherOutfitChanged -= UpdateSkin;
        _motherOutfitState.MotherDressChanged -= OnDressChanged;
    }

    private void PutOnTheDress()
    {
        _look.paths.Remove(EverydayScarf);
        _look.paths.AddRange(_motherOutfitState.MotherDressSkins);
        _look.slotsColors.Add(new() { slots = DressSlots, color = _motherOutfitState.DressColor });
    }

    private void OnDressChanged() => ChangeDress().FireAndForget();
}
