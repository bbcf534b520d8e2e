namespace Calvora.Engine.Content;

/// <summary>An authoring rule that spans several things. One object of each rule sees every scene, then the whole.</summary>
public interface IContentRule
{
    /// <summary>Called with each scene on the stage, filled but not running.</summary>
    void CheckScene(Application app, Findings findings) { }

    /// <summary>Called last, with every asset loaded.</summary>
    void CheckContent(Application app, Findings findings) { }
}
