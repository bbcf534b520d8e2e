namespace Core.Scripts.Runtime.Tutorials;

/// <summary>Saved by number. The first five are played on request, the others when their moment comes.</summary>
public enum TutorialType
{
    Base,
    Quest,
    Map,
    Sundial,
    Save,
    Story,
    PedagogicalElement,
    SecondaryQuest,
    Sesters,
    Teleportation,
    Looks,
    SchoolChapter,
}
