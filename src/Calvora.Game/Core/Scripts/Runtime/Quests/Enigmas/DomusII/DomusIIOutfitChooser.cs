/*
 * Turns one part of the outfit into a question put through the character. The options come from
 * the shared state, and the answer is written back there, which notifies the task and Mother's
 * look.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>Offers the options for one part of Mother's outfit. A question left unanswered changes nothing.</summary>
public sealed class DomusIIOutfitChooser : AbstractInteractable
{
    [Authored] private DomusIIMotherOutfitState _motherOutfitState = null!;
    [Authored] private OutfitType _outfitType;
    [Authored] private Character _character = null!;

    public override void HandleInteraction(Player caller) => Ask().FireAndForget();

    private async Task Ask()
    {
        var choices = _motherOutfitState.GetChoices(_outfitType);
        // Each option's id is its index as text, so the answer "1" parses back to the second
        // option. No answer fails the parse, and the earlier choice stands.
        var options = choices.Options.Select((option, index) =>
            new DialoguePopup.ActionOption { Id = $"{index}", Text = option.Text, Image = option.Sprite });
        var answer = await _character.PlayQuestion(choices.DescriptionLocalized.Value, [.. options]);
        if (int.TryParse(answer, out var chosen)) _motherOutfitState.ChooseOutfit(_outfitType, chosen);
    }
}
