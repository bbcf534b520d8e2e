using Core.Scripts.Lib;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Quests;

/// <summary>
/// Where the one who offers a chapter stands out of sight of the way in, the guide says where to find them as the
/// player arrives, on every visit until the chapter is taken up: a child who comes in sees no "!" to walk to.
/// </summary>
public sealed class QuestGiverDirections : Component
{
    /// <summary>Game seconds after the place opens, so that its name has been read first.</summary>
    private const float Delay = 1.5f;

    [Authored(Main = true)] private Quest _quest = null!;
    [Authored] private LocalizedString _text = null!;

    protected override void OnStart() => Direct().FireAndForget();

    private async Task Direct()
    {
        await ZoruVivi.Delay(Delay);
        var tutorials = TutorialSystem.Instance;
        await tutorials.Until(() => !_quest.IsAvailable || tutorials.IsPlayerFree);
        // Whoever has already found the giver, in the meantime, needs no directions.
        if (!_quest.IsAvailable) return;
        await Player.Instance.HoldDuring(() => HUDTutorialDialogue.Instance.Say(_text.Value));
    }
}
