namespace Core.Scripts.Runtime.Quests.Enigmas.Theatre;

public enum TheatreEffect
{
    WaterJet,
    Curtain,
    DeusExMachina,
    Periactes,
    TrapDoor,
    Toile,

    /// <summary>No lever: the order to come on stage, which follows the curtain.</summary>
    GotoStage,
}
