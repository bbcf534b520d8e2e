namespace Core.Scripts.Runtime.Tutorials;

/// <summary>What a tutorial is waiting for the player to do.</summary>
public enum TutorialCue
{
    None,
    Walk,
    TakeStatuette,
    UseDoor,
    OpenJournal,
    CloseJournal,
    OpenMap,
    ShowMapTab,
    ShowProgressionTab,
    CloseMap,
    OpenSundial,
    PlayAnyVision,
    PlayAristoteVision,
    CloseSundial,
    ClosePage,
}
