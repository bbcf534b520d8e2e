/*
 * Reports the achievement when the player's teleport event says that the move came from a
 * teleporter; a teleport with any other cause passes without a report.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Taking a litter.</summary>
public sealed class TransporterAchievementListener(Player player) : AbstractAchievementListener
{
    public override string AchievementId => "ACHIEVEMENT_TRANSPORTER";

    public override void Listen() => player.OnTeleport += OnTeleport;

    public override void Unlisten() => player.OnTeleport -= OnTeleport;

    private void OnTeleport(object? sender, TeleportEventArgs e)
    {
        if (e.IsFromTeleporter) TriggerAchievement();
    }
}
