using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Achievements.Listeners;

/// <summary>Wearing a hat, a belt, a bracelet and clothes all at once. Trying them on does not count.</summary>
public sealed class LooksAchievementListener(Stuff stuff) : AbstractAchievementListener
{
    public override string AchievementId => "ACHIEVEMENT_LOOKS";

    public override void Listen() => stuff.StuffChanged += OnStuffChanged;

    public override void Unlisten() => stuff.StuffChanged -= OnStuffChanged;

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e)
    {
        if (!e.IsPreview && stuff.GetSlots().TrueForAll(slot => slot.SlotType <= StuffSlotType.Hand || slot.HasItem()))
            TriggerAchievement();
    }
}
