using Core.Scripts.Runtime.Speech;

namespace Sandbox;

/// <summary>Shows every speech bubble of the scene at once, to see them all in one view.</summary>
public sealed class DialogueBubbleScreenTester : Component
{
    protected override void OnStart()
    {
        foreach (var bubble in App.Scenes.FindAll<DialogueBubble>(includeInactive: true)) bubble.Show(true);
    }
}
