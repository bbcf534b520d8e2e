using Calvora.Engine.Drawing;

namespace Calvora.Engine.Interface;

/// <summary>
/// The root of a piece of interface, over the whole screen or standing in the world. A canvas inside another is laid
/// out with it but drawn by its own order.
/// </summary>
public sealed class Canvas : Component
{
    [Authored] private bool _world;

    /// <summary>A world canvas scales its object by this once, so that it too is laid out in pixels.</summary>
    [Authored] private float _pixelsPerUnit = 150;

    [Authored] private SortingLayer _layer = SortingLayer.WorldInterface;

    private WorldCanvasView? _view;

    public static Vector2 ScreenSize => Stage.Frame.Size;

    /// <summary>Of a world canvas, whose own scale also takes what animations make of it.</summary>
    public float PixelsPerUnit => _pixelsPerUnit;

    /// <summary>Higher is in front. Of two screen canvases with one order, the one created later is in front.</summary>
    [Authored(Main = true)]
    public int Order
    {
        get;
        set
        {
            field = value;
            _view?.Order = value;
        }
    }

    public bool IsInWorld => Outer?.IsInWorld ?? _world;

    internal Canvas? Outer => Entity.Parent?.GetInParents<Canvas>();

    /// <summary>Whether a child is drawn and hit as part of its parent's canvas.</summary>
    internal static bool Includes(Entity child) => child.IsActiveSelf && child.Get<Canvas>() is null;

    protected override void OnCreate()
    {
        if (!IsInWorld) return;
        if (Outer is null) Entity.Scale /= _pixelsPerUnit;
        _view = Entity.Add<WorldCanvasView>();
        (_view.Layer, _view.Order) = (_layer, Order);
    }

    protected override void OnEnable() => App.Interface.Add(this);

    protected override void OnDisable() => App.Interface.Remove(this);
}
