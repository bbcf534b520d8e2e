namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Carries what the fires of the scene do to their rescue.</summary>
public sealed class SauvetageClodiusFireEvents : DataAsset
{
    public event EventHandler? FireTouchesClodius;
    public event EventHandler? NoMoreFire;

    public void OnFireTouchesClodius() => FireTouchesClodius?.Invoke(this, EventArgs.Empty);

    public void OnNoMoreFire() => NoMoreFire?.Invoke(this, EventArgs.Empty);
}
