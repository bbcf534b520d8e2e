using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>An item rescue among robbers. Being caught restarts it at once, without the failure steps.</summary>
public sealed class SauvetageAsculaTask : SauvetageItemTask
{
    [Authored] private SauvetageAsculaRobbersController _robbers = null!;

    /// <summary>
    /// Why a catch failed the rescue, on the card that turns the hour back: the robber's own words are gone with the
    /// fade, and a child who came near without the torch would otherwise begin again not knowing what went wrong.
    /// </summary>
    [Authored] private TextKey _caughtCause;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _robbers.Enable();
        _robbers.Spotted += OnSpotted;
        _robbers.Caught += OnCaught;
    }

    public override void Exit()
    {
        base.Exit();
        _robbers.Disable();
        _robbers.Spotted -= OnSpotted;
        _robbers.Caught -= OnCaught;
    }

    public override IEnumerable<string> Faults(Quest quest)
    {
        foreach (var fault in base.Faults(quest)) yield return fault;
        if (_caughtCause.IsEmpty) yield return "needs a caught cause, to say why a catch failed";
    }

    private void OnSpotted(object? sender, EventArgs e)
    {
        // The lock goes with the scene, which the catch always ends.
        Player.Instance.DisableInputs();
        StopCountdown();
        _robbers.Disable();
    }

    private void OnCaught(object? sender, EventArgs e) => SauvetageRestarter.Instance.Restart(0, _caughtCause);
}
