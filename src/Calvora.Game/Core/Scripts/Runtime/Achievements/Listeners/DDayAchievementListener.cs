namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Playing on one day of the year, whichever the year.</summary>
public sealed class DDayAchievementListener(DateTime dDay) : AbstractAchievementListener
{
    private const float Delay = 3;

    public override string AchievementId => "ACHIEVEMENT_D-DAY";

    public override void Listen() => Check().FireAndForget();

    // A pending wait ends with its scene.
    public override void Unlisten()
    {
    }

    private async Task Check()
    {
        var today = Application.Current.Now;
        if (today.Day != dDay.Day || today.Month != dDay.Month) return;
        await ZoruVivi.Delay(Delay);
        TriggerAchievement();
    }
}
