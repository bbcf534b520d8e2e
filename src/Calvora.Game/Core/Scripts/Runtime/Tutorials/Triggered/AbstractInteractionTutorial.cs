using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Tutorials.Triggered;

/// <summary>Takes over the first use of any of some objects, and then lets that use go ahead.</summary>
public abstract class AbstractInteractionTutorial<T>(TutorialType tutorialType, TutorialState state, List<T> objects)
    : AbstractTriggerableTutorial(tutorialType, state) where T : class, IOverridableInteraction
{
    /// <summary>The one that the player used.</summary>
    protected T Used { get; private set; } = null!;

    public override void Subscribe()
    {
        foreach (var one in objects) one.SetInteractionOverride(() => OnInteraction(one));
    }

    public override void Unsubscribe() => objects.ForEach(one => one.ReleaseInteractionOverride());

    public void OnInteraction(T used)
    {
        Used = used;
        Trigger();
    }

    protected sealed override Task Perform() => Hold(async () =>
    {
        await Wait(0.5f);
        await Explain();
    });

    /// <summary>The steps, with the player held. One of them is <see cref="LetUseGoAhead"/>.</summary>
    protected abstract Task Explain();

    protected void LetUseGoAhead() => Used.HandleInteraction(Player.Instance);

    /// <summary>Has the player open the map and turn to one of its tabs. Cancel ends the visit at any point.</summary>
    protected async Task VisitMap(
        ITownMap map, bool progressionTab, LocalizedString openBanner, LocalizedString wrongTabLine,
        LocalizedString tabBanner, LocalizedString tabLine)
    {
        bool IsOnWrongTab() => map.IsOpen && map.IsProgressTabOpen != progressionTab;

        await AskToOpen(TutorialCue.OpenMap, Components.MapIconButton, openBanner, () => map.IsOpen);
        map.DisableExitButtonForTutorial();
        await Wait(0.5f);
        if (IsOnWrongTab())
        {
            await Say(wrongTabLine);
            await Wait(0.25f);
            if (IsOnWrongTab()) ShowBanner(tabBanner);
            var cue = progressionTab ? TutorialCue.ShowProgressionTab : TutorialCue.ShowMapTab;
            await Await(cue, () => !IsOnWrongTab());
            CloseBanner();
            await Wait(0.5f);
        }

        if (map.IsOpen) await Say(tabLine);
        map.EnableExitButton();
    }
}
