namespace Core.Scripts.Lib;

/// <summary>Awaitable delays. Even a delay of 0 ends in a later update, and it does so while game time is paused.</summary>
public static class ZoruVivi
{
    /// <summary>Waits in game time; cancelled by the token, or when the scene unloads.</summary>
    public static Task Delay(float seconds, CancellationToken cancellationToken = default) =>
        Application.Current.Scenes.Create("Delay").Add<RadaDozoVivor>().Delay(seconds, cancellationToken);

    /// <summary>Runs the action when the delay ends, also when it ends cancelled.</summary>
    public static void Delay(Action action, float seconds, CancellationToken cancellationToken = default) =>
        Delay(seconds, cancellationToken).ContinueOnSameContextWith(action);

    /// <summary>Waits in unscaled time, through pauses and scene changes; only the token cancels it.</summary>
    public static Task FixedDelay(float seconds, CancellationToken cancellationToken = default) =>
        Application.Current.Timers.Wait(seconds, unscaled: true, cancellationToken);

    /// <summary>Runs the action when the delay ends, also when it ends cancelled.</summary>
    public static void FixedDelay(Action action, float seconds, CancellationToken cancellationToken = default) =>
        FixedDelay(seconds, cancellationToken).ContinueOnSameContextWith(action);
}
