using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Names a street, and shows while the nearest gate to it lies far enough on the sign's own side and nobody walks or
/// stands behind it, whom it would cover.
/// </summary>
public sealed class HUDStreetsDirectionsSign : Component
{
    private static readonly PerApplication<People> Cast = new();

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
        bool isFar = (_trackingSide == TrackingSide.Right ? toGate : -toGate) >= _minDistanceToShow;
        _animator.SetBool("visible", isFar && !CoversSomeone());
    }

    private bool CoversSomeone()
    {
        var sign = Box.Of(Entity).ScreenRect;
        foreach (var figure in (Cast.Value ??= new People()).Figures(App))
        {
            if (!figure.IsVisible) continue;
            var bounds = figure.WorldBounds;
            var (a, b) = (App.Camera.ToInterface(bounds.Min), App.Camera.ToInterface(bounds.Max));
            if (Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)).Overlaps(sign)) return true;
        }
        return false;
    }

    // Looked up again only when the scenes change, which a passer-by's coming and going does every few seconds.
    private sealed class People
    {
        private long _revision = -1;
        private List<RigView> _figures = [];

        public List<RigView> Figures(Application app)
        {
            if (app.Scenes.Revision == _revision) return _figures;
            _revision = app.Scenes.Revision;
            _figures = [.. app.Scenes.FindAll<CharacterNPC>().Select(npc => npc.Figure).OfType<RigView>()];
            return _figures;
        }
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
