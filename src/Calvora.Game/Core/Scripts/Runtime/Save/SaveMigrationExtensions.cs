/*
 * Upgrades a game record in place just after it is read and before its file name is derived from
 * its id; the result tells the caller whether the record may need writing back.
 */
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.Saves;

public static class SaveMigrationExtensions
{
    /// <summary>Brings an old record to the current version; tells whether that changed it.</summary>
    public static bool Migrate(this GameData gameData)
    {
        var isOld = gameData.Version is 0 or 1;
        // Runs before the version is raised, because only version 0 has its tutorial flags turned
        // into list entries; version 1 just gets the new number.
        if (gameData.Version == 0) ListTutorials(gameData.TutorialState);
        if (isOld) gameData.Version = GameData.CurrentVersion;
        // A file without an id reads as empty, which SlotFile would reject, so it gets a GUID
        // here.
        if (gameData.Id != "") return isOld;

        gameData.Id = Guid.NewGuid().ToString();
        return true;
    }

    private static void ListTutorials(TutorialsDone tutorials)
    {
        if (tutorials.IsMapTutorialDone) tutorials.CompleteTutorial(TutorialType.Map);
        if (tutorials.IsQuestTutorialDone) tutorials.CompleteTutorial(TutorialType.Quest);
        if (tutorials.IsMovementTutorialDone) tutorials.CompleteTutorial(TutorialType.Base);
        if (tutorials.IsSundialTutorialDone) tutorials.CompleteTutorial(TutorialType.Sundial);
        if (tutorials.IsSaveTutorialDone) tutorials.CompleteTutorial(TutorialType.Save);
    }
}
