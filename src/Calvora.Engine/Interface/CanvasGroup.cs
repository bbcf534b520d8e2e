namespace Calvora.Engine.Interface;

/// <summary>Fades an object with everything under it, and decides whether they answer the pointer.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the opacity of everything in the group. A group at zero still catches the pointer.</summary>
    [Authored(Main = true)] public float Alpha { get; set; } = 1;

    /// <summary>When false, controls in the group ignore the pointer but still hide what lies behind them.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the group.</summary>
    [Authored] public bool CatchesPointer { get; set; } = true;
}
