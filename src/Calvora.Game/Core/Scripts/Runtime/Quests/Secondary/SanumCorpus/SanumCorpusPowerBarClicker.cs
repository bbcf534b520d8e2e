namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

/// <summary>Stops a gauge as the pointer goes down, since a whole click would come too late.</summary>
public sealed class SanumCorpusPowerBarClicker : Component, IPressHandler
{
    [Authored(Main = true)] private ActionList _onClick = null!;

    public void OnPointerDown(PointerEvent pointer) => _onClick.Invoke();

    public void OnPointerUp(PointerEvent pointer)
    {
    }
}
