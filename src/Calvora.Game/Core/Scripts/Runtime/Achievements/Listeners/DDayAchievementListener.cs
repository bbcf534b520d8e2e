namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>
/// Playing on one day of the year, whichever the year. The day is a month and a day of that month rather than a date,
/// so that 29 February is simply not met in a common year.
/// </summary>
public sealed class DDayAchievementListener(int month, int day) : AbstractAchievementListener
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
        if (today.Day != day || today.Month != month) return;
        await ZoruVivi.Delay(Delay);
        TriggerAchievement();
    }
}
