using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.World;

/// <summary>Keeps its object active exactly while a switch is on. The object must be authored active.</summary>
public sealed class DeactivableSceneObject : Component
{
    [Authored(Main = true)] private Deactivatable _deactivatable = null!;

    protected override void OnCreate()
    {
        _deactivatable.Changed += Refresh;
        Refresh(this, EventArgs.Empty);
    }

    protected override void OnDestroy() => _deactivatable.Changed -= Refresh;

    private void Refresh(object? sender, EventArgs e) => Entity.SetActive(_deactivatable.IsActivated);
}
