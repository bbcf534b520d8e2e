/*
 * Listens to the shared inventory, triggers when the coins' key changes, then waits and speaks its
 * one dialogue through HoldWhenFree.
 */
namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Explains coins, the first time that any are earned or spent.</summary>
public sealed class TutorialSesters(TutorialState state) : AbstractTriggerableTutorial(TutorialType.Sesters, state)
{
    public override void Subscribe() => InventoryData.Shared.Changed += InventoryChangedHandler;

    public override void Unsubscribe() => InventoryData.Shared.Changed -= InventoryChangedHandler;

    protected override async Task Perform()
    {
        await WaitUnlessHeld(2);
        await HoldWhenFree(() => Say(TutorialState.SesterDialogue));
    }

    private void InventoryChangedHandler(object? sender, InventoryChangedEventArgs e)
    {
        // Other keys raise the same event; the direction of the change is not looked at, so
        // spending counts like earning.
        if (e.Key == InventoryData.SestersKey) Trigger();
    }
}
