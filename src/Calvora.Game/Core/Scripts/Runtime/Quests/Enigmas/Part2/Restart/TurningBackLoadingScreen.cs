namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>
/// The loading screen of a failure shows the card that turns the hour back rather than the ordinary one, so that
/// the failure, the reload and the new attempt read as one thing and never as a change of place.
/// </summary>
public sealed class TurningBackLoadingScreen : Component
{
    [Authored] private Entity _ordinary = null!;
    [Authored] private TurningBackCard _turningBack = null!;

    protected override void OnCreate()
    {
        var turningBack = SauvetageRestarter.IsTurningBack;
        _ordinary.SetActive(!turningBack);
        if (turningBack) _turningBack.Show();
        else _turningBack.Entity.SetActive(false);
    }
}
