using Calvora.Engine.Drawing;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>A figure in the world, standing on its object's position.</summary>
public sealed class RigView : Renderer, IRigged, ICheckable
{
    [Authored] private Rig _rig = null!;
    [Authored] private string[] _parts = [];
    [Authored] private Dictionary<string, Color> _colors = [];
    [Authored] private string _animation = "idle";

    /// <summary>Holds the animation at this many seconds, as for a statue.</summary>
    [Authored] private float? _frozenAt;

    /// <summary>Whether it moves on while game time is paused.</summary>
    [Authored] public bool Unscaled { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    public Skeleton Skeleton => field ??= Casting.Create(Entity);

    public override Rect LocalBounds => Skeleton.Bounds;

    private Casting Casting => new(_rig, _parts, _colors, _animation, _frozenAt);

    public void Check(Findings findings) => Casting.Check(findings);

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, Matrix3x2.Identity, Color);

    protected override void OnLateUpdate() => Skeleton.Advance(Unscaled ? App.Clock.UnscaledDelta : App.Clock.Delta);
}
