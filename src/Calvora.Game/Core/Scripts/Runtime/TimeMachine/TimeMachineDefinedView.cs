using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>The window of the school mode's starting points.</summary>
public sealed class TimeMachineDefinedView : HUDOverlay
{
    /// <summary>Closes it over a game; where it is a scene's only window, leaves the scene.</summary>
    [Authored] private ActionList _onCancel = null!;

    public override void Close() => Entity.SetActive(false);

    protected override void CancelPerformedHandler(InputContext context) => _onCancel.Invoke();
}
