namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// Begins a quest, once it is on offer, as soon as this object is active: a chore that the player takes up by doing
/// it, such as carrying a bowl, with nobody to accept it from. It looks every update, so that a quest whose
/// requirement comes true while the object is already active still begins.
/// </summary>
public sealed class QuestStarter : Component
{
    [Authored(Main = true)] private Quest _quest = null!;

    protected override void OnUpdate()
    {
        if (_quest.IsAvailable) _quest.Initiate();
    }
}
