using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>A figure in the interface, centred on its box. It moves on while game time is paused.</summary>
public sealed class RigImage : Graphic, IRigged, ICheckable
{
    [Authored] private Rig _rig = null!;
    [Authored] private string[] _parts = [];
    [Authored] private Dictionary<string, Color> _colors = [];
    [Authored] private string _animation = "idle";

    /// <summary>
    /// The heights on the figure that meet the bottom and the top of the box, in units of the rig's own size, so that
    /// every build is framed alike. Nothing is clipped.
    /// </summary>
    [Authored] public Vector2 Frame { get; set; } = new(-0.05f, 1.75f);

    public Skeleton Skeleton => field ??= Casting.Create(Entity);

    private Casting Casting => new(_rig, _parts, _colors, _animation);

    public void Check(Findings findings) => Casting.Check(findings);

    protected override void Draw(Painter painter, Color tint)
    {
        var box = Box.Rect;
        var scale = box.Height / (Frame.Y - Frame.X);
        var feet = new Vector2(box.Center.X, box.Bottom - Frame.X * scale);
        Skeleton.Draw(painter, Matrix3x2.CreateScale(scale / Skeleton.Scale) * Matrix3x2.CreateTranslation(feet), tint);
    }

    protected override void OnLateUpdate() => Skeleton.Advance(App.Clock.UnscaledDelta);
}
