/*
 * On entry, through InstantStep, copies _disable into the switch's IsDisabled, so false turns it
 * on; the default state is left to the switch's own Reset.
 */
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

/// <summary>Turns a switch on or, with <c>disable</c>, off.</summary>
public sealed class QuestInteractable : InstantStep
{
    [Authored(Main = true)] private Deactivatable _deactivatable = null!;
    [Authored] private bool _disable;

    public override string GetStepName() => "Changement d'état d'interaction";

    public override void SetFinalState(QuestContext ctx) => _deactivatable.IsDisabled = _disable;

    public override void SetDefaultState(QuestContext ctx) => _deactivatable.Reset();
}
