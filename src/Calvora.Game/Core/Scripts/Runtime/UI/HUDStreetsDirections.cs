/*
 * Builds one sign per neighbouring street on creation, then reveals them by how long the player
 * stands still. Each sign receives its street's gates and decides its own visibility. The
 * "visible" and "faded" flags are set independently on the shared animator.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// The signs to the neighbouring streets on one side of the screen, for a player who stands and wonders.
/// </summary>
public sealed class HUDStreetsDirections : Component
{
    /// <summary>
    /// Compared with a squared distance, so the limit is 0.00001 world units moved between two
    /// updates.
    /// </summary>
    private const float StillSquared = 1e-10f;

    [Authored] private Template _signPrefab = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Entity _container = null!;
    [Authored] private float _idleTimeBeforeFadingIn;

    private Vector2 _previousPosition;

    /// <summary>Seconds that the player has stood still while free to move.</summary>
    private float _tx;

    public void Show() => _animator.SetBool("visible", true);

    public void Hide() => _animator.SetBool("visible", false);

    public void ClearSigns() => _container.DestroyChildren();

    protected override void OnCreate()
    {
        ClearSigns();
        if (CurrentPlace.Place is Street) CreateSigns();
        Show();
    }

    protected override void OnUpdate()
    {
        var player = Player.Instance;
        var position = player.Motor.WorldPosition;
        // Disabled input counts as moving, so the wait restarts from zero once control returns.
        var isIdle = player.InputEnabled && Vector2.DistanceSquared(position, _previousPosition) < StillSquared;
        _tx = isIdle ? _tx + App.Clock.Delta : 0;
        _previousPosition = position;
        _animator.SetBool("faded", _tx < _idleTimeBeforeFadingIn);
    }

    private void CreateSigns()
    {
        var toStreets = App.Scenes.FindAll<GateWorld>().Where(gate => gate.Place is Street);
        // Three gates, two of them to one street, give two signs; the filter above guarantees a
        // non-null place.
        foreach (var gates in toStreets.GroupBy(gate => gate.Place!))
            _signPrefab.Create<HUDStreetsDirectionsSign>(_container).Initialize(gates.Key, [.. gates]);
    }
}
