using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.CustomScripts;

/// <summary>A happening bound to some places: started elsewhere, it runs when the player arrives at one.</summary>
public abstract class QuestCustomScriptGlobalTrigger : QuestCustomScriptTrigger
{
    [Authored] private List<Place> _places = [];

    public bool CheckPlace() => CurrentPlace.Place is { } place && _places.Contains(place);

    protected override void OnStart()
    {
        base.OnStart();
        if (Script.IsTriggered && CheckPlace()) Run();
    }

    protected override void OnTriggered(object? sender, EventArgs e)
    {
        if (CheckPlace()) Run();
    }
}
