using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI;

/// <summary>Names a street, and shows while the nearest gate to it lies far enough on the sign's own side.</summary>
public sealed class HUDStreetsDirectionsSign : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private float _minDistanceToShow;
    [Authored] private Label _streetName = null!;
    [Authored] private TrackingSide _trackingSide;

    private GateWorld[] _trackedGates = [];

    public enum TrackingSide { Left, Right }

    public void Initialize(Place street, GateWorld[] gates)
    {
        _trackedGates = gates;
        _streetName.Text = street.Name.Split(' ')[0];
    }

    protected override void OnUpdate()
    {
        if (_trackedGates.Length == 0) return;
        var toGate = OffsetOfClosestGate(Player.Instance.Motor.WorldPosition.X);
        _animator.SetBool("visible", (_trackingSide == TrackingSide.Right ? toGate : -toGate) >= _minDistanceToShow);
    }

    private float OffsetOfClosestGate(float x)
    {
        var closest = float.PositiveInfinity;
        foreach (var gate in _trackedGates)
        {
            var offset = gate.Entity.WorldPosition.X - x;
            if (Math.Abs(offset) < Math.Abs(closest)) closest = offset;
        }
        return closest;
    }
}
