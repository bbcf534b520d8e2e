using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The robbers as one band: whether they are on the prowl, what they fear and what they say.</summary>
public sealed class SauvetageAsculaRobbersController : Character
{
    public event EventHandler? Caught;
    public event EventHandler? Spotted;

    public bool IsActive { get; private set; }

    [Authored] public List<LocalizedString> CaughtDialogues { get; private set; } = null!;
    [Authored] public Item AntiRobberItem { get; private set; } = null!;

    public void Enable() => IsActive = true;

    public void Disable() => IsActive = false;

    public void OnSpotted() => Spotted?.Invoke(this, EventArgs.Empty);

    public void OnCaught() => Caught?.Invoke(this, EventArgs.Empty);
}
