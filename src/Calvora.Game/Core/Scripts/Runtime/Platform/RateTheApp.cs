/*
 * Leads to a rating in two ways: the store's review form, requested and then launched, and the
 * game's page, which opens only through the parental gate. The prompt returns nothing to its
 * caller, and its outcome goes to the log.
 */
using Calvora.Engine.Platform;

namespace Core.Scripts.Runtime.Platform;

/// <summary>Asks the store for its review form, and opens the game's page.</summary>
public sealed class RateTheApp : SceneBehaviourSingleton<RateTheApp>
{
    [Authored(Main = true)] private LocalizedString _storeUrl = null!;

    public void OpenIngamePrompt() => OpenPlayStoreIngamePrompt().FireAndForget();

    public void OpenStore() => ParentalControl.OpenURL(_storeUrl.Value);

    private async Task OpenPlayStoreIngamePrompt()
    {
        var store = App.Platform.Review;
        var request = await store.Request();
        // Unavailable is told apart first, so that a build without the form logs a note and not an
        // error.
        if (request == ReviewResult.Unavailable) Log.Info("This build has no in-app review.");
        else if (request != ReviewResult.Done) Log.Error($"Failed to request review flow: {request}");
        else if (await store.Launch() is not ReviewResult.Done and var launch)
            Log.Error($"Failed to launch review flow: {launch}");
        else Log.Info("In-app review launched successfully.");
    }
}

/// <summary>For a button that opens the game's page.</summary>
public sealed class RateTheAppButton : Component
{
    public void Open() => RateTheApp.Instance.OpenStore();
}
