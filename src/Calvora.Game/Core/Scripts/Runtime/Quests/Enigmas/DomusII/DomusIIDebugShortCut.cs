using Core.Scripts.Lib;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.DomusII;

/// <summary>
/// Put in the house while working on the dinner: moves the player to a target and, once in a run, rewrites the
/// current game to start there. It does nothing outside a debug build.
/// </summary>
public sealed class DomusIIDebugShortCut : Component
{
    private const float ResumeTime = 0.1f;

    private static readonly PerApplication<bool> AlreadyLoaded = new();

    [Authored] private Save _save = null!;
    [Authored] private Target _target = null!;

    protected override void OnStart()
    {
        if (!DebugOnlyActivation.IsDebug) return;
        Player.Instance.Teleport(_target, fadeDuration: 1);
        // Not at once: a game that was loaded in the house saves its own steps as its quests resume.
        After(ResumeTime, RewindOnce);
    }

    private void RewindOnce()
    {
        if (AlreadyLoaded.Value || _save.CurrentGameData is not { } game) return;

        AlreadyLoaded.Value = true;
        game.CurrentQuests = [At("omen", "errands"), At("dinner", "outfit")];
        game.PlayerPosition?.Scene = "domus";
        SaveService.Instance.SaveGame(_save);
        App.Scenes.Load(SaveLoader.LoadingSceneName);
    }

    private static QuestCurrentState At(string quest, string step) =>
        new() { QuestId = QuestIds.OfQuest(quest), CurrentQuestStepId = QuestIds.OfStep(quest, step) };
}
