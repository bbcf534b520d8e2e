namespace Calvora.Engine.Drawing;

/// <summary>Keeps its object's subtree out of the world's picture, for a <see cref="DrawList"/> of its own.</summary>
public sealed class OffStage : Component;
