namespace Core.Scripts.Runtime.Players;

public static class PlayerLocks
{
    /// <summary>Holds one input lock while a flow runs, and gives it back however the flow ends.</summary>
    public static async Task HoldDuring(this Player player, Func<Task> flow)
    {
        player.DisableInputs();
        try
        {
            await flow();
        }
        finally
        {
            if (!player.IsDestroyed) player.EnableInputs();
        }
    }
}
