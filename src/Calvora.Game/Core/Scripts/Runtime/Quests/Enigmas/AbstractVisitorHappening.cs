using Core.Scripts.Lib;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.CustomScripts;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas;

/// <summary>Someone appears beside the player, has their say under the letterbox, and stays.</summary>
public abstract class AbstractVisitorHappening(float side, Character.LookAtTarget lookAt)
    : QuestCustomScriptGlobalTrigger
{
    private const float Pause = 2;

    /// <summary>When a visit begins with the scene, the player has yet to be put where they arrive.</summary>
    private const float ArrivalTime = 0.05f;

    /// <summary>Someone with a character who stays where they are put, such as a <c>world/townsperson</c>.</summary>
    [Authored] private Template _npcTemplate = null!;

    [Authored] private Dialogues _dialogues = null!;

    protected sealed override void Run() => Visit().FireAndForget();

    private async Task Visit()
    {
        await Player.Instance.HoldDuring(async () =>
        {
            HUDMain.LetterBox(true);
            await ZoruVivi.Delay(ArrivalTime);
            var spot = Player.Instance.Entity.WorldPosition + new Vector2(side, 0);
            var npc = _npcTemplate.Create(prepare: visitor => visitor.Position = spot).Require<CharacterNPC>();
            await ZoruVivi.Delay(Pause - ArrivalTime);
            await npc.Character!.PlayDialogue(_dialogues.GetDialogueText(), lookAt);
            HUDMain.LetterBox(false);
        });
        Script.Finish();
    }
}
