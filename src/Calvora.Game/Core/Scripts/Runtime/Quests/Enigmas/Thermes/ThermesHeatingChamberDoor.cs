using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>The stoker's secret knock: every seventh press of F opens the door, for a player standing at it.</summary>
public sealed class ThermesHeatingChamberDoor : Component
{
    private const int Knocks = 7;
    private const float Reach = 0.5f;

    private int _nbrOfPression;

    public void GotoHeatingChamber() => App.Scenes.Load("thermes-heating-chamber");

    protected override void OnUpdate()
    {
        if (!App.Input.WasPressed(Key.F) || ++_nbrOfPression < Knocks) return;

        _nbrOfPression = 0;
        var gap = Vector2.Abs(Player.Instance.Entity.WorldPosition - Entity.WorldPosition);
        if (gap is { X: < Reach, Y: < Reach }) GotoHeatingChamber();
    }
}
