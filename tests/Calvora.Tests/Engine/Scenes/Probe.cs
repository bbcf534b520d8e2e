/*
 * Records life-cycle callbacks as "name.moment" in a list held by the application's services, so
 * that tests can compare an order of calls as one string. The callbacks all go through Say, and
 * Take reads the list.
 */
namespace Calvora.Tests.Engine.Scenes;

/// <summary>Writes each moment of its life to the log, and can fail at one.</summary>
public sealed class Probe : Component
{
    [Authored] private int _priority;
    /// <summary>
    /// Must equal a moment exactly as passed to Say, such as "late" for OnLateUpdate; null fails at
    /// none.
    /// </summary>
    [Authored] private string? _failAt;

    [Authored(Main = true)] public string Text { get; private set; } = "";
    [Authored] public Entity? Friend { get; private set; }
    [Authored] public Template? Copy { get; private set; }
    [Authored] public ActionList Actions { get; private set; } = new();

    public override int Priority => _priority;

    /// <summary>
    /// Empties the list as it reads, so the next call returns only later moments.
    /// </summary>
    public static string Take(Application app)
    {
        var said = app.Service<List<string>>();
        var all = string.Join(' ', said);
        said.Clear();
        return all;
    }

    public void Say(string moment)
    {
        // Logged before the throw, so the failing moment shows in the order too.
        App.Service<List<string>>().Add($"{Entity.Name}.{moment}");
        if (moment == _failAt) throw new InvalidOperationException("broken probe");
    }

    protected override void OnCreate() => Say("create");
    protected override void OnEnable() => Say("enable");
    protected override void OnStart() => Say("start");
    protected override void OnUpdate() => Say("update");
    protected override void OnLateUpdate() => Say("late");
    protected override void OnDisable() => Say("disable");
    protected override void OnDestroy() => Say("destroy");
}
