namespace Core.Scripts.Runtime.Tutorials;

/// <summary>What the tutorials of every scene share.</summary>
public sealed class TutorialState : DataAsset
{
    public static TutorialState Shared => Application.Current.Assets.Load<TutorialState>("game/tutorials");

    /// <summary>The current game's own record: marking a tutorial done changes what the next save writes.</summary>
    public TutorialsDone TutorialsDone { get; set; } = new();
}
