namespace Core.Scripts.Runtime.Quests.CustomScripts;

/// <summary>A happening that runs when its script is started while its scene is loaded.</summary>
public abstract class QuestCustomScriptTrigger : Component
{
    [Authored] protected QuestCustomScript Script { get; private set; } = null!;

    /// <summary>The happening itself. The quest waits until it finishes <see cref="Script"/>.</summary>
    protected abstract void Run();

    protected override void OnStart() => Script.Triggered += OnTriggered;

    protected override void OnDestroy() => Script.Triggered -= OnTriggered;

    protected virtual void OnTriggered(object? sender, EventArgs e) => Run();
}
