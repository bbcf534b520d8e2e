using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Steps;

public enum QuestTeleportationType
{
    Place,
    Position,
}

/// <summary>Moves the player to a target of this scene, or to a target or gate of another place.</summary>
public sealed class QuestTeleportation : QuestStep
{
    [Authored] private Place? _place;
    [Authored(Main = true)] private Target? _target;
    [Authored] private string _gate = "";
    [Authored] private float _fadeDuration = 1;
    private bool _departed;
    private bool _arrived;

    public QuestTeleportationType TeleportationType =>
        _place is null ? QuestTeleportationType.Position : QuestTeleportationType.Place;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _departed = _arrived = false;
        Player.Teleported += OnTeleported;
        Update();
    }

    public override void Update()
    {
        // An arrival is announced while the new scene is still starting; the next steps need all of it running.
        if (_arrived) OnCompleted();
        // A player who is already on their way somewhere would ignore the order.
        else if (!_departed && !Player.Instance.IsTeleporting) Depart(Player.Instance);
    }

    public override void Exit()
    {
        base.Exit();
        Player.Teleported -= OnTeleported;
    }

    public override string GetStepName() =>
        _place is null ? "Téléportation à une position précise" : $"Téléportation à {_place.Name} ({_gate})";

    public override IEnumerable<string> Faults(Quest quest) =>
        _target is not null || (_place is not null && _gate != "") ? [] : ["needs a target, or a place and a gate"];

    private void Depart(Player player)
    {
        _departed = true;
        if (_place is null) player.Teleport(_target!, _fadeDuration);
        else if (_target is not null) player.Teleport(_place, _target);
        else player.Teleport(_place, _gate);
    }

    private void OnTeleported(object? sender, EventArgs e) => _arrived = _departed;
}
