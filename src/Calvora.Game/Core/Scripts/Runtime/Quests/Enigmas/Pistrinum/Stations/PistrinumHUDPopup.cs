using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Pistrinum.Stations;

/// <summary>A station's window. It edits a copy of one part of the recipe, which any close commits.</summary>
public abstract class PistrinumHUDPopup : AbstractHUDPopup
{
    [Authored] private PistrinumEnigmaState _enigmaState = null!;

    protected PistrinumEnigmaBreadFabrication Recipe => _enigmaState.CurrentState;

    /// <summary>Commits even when it is too early to close, but never once the search is over.</summary>
    public override void Close()
    {
        base.Close();
        if (_enigmaState.IsRunning) Commit();
    }

    public void Validate()
    {
        if (CanClose) PlaySound(GameResources.InterfaceClickSound);
    }

    protected abstract void Commit();

    protected void PlaySound(Sound sound) => App.Audio.Play(sound, SoundTrack.Interface);

    protected override void OnCreate()
    {
        base.OnCreate();
        Controls.Player.Interact.Performed += _ => Close();
    }

    // The bread may come out while another station is open, which would hide its cutscene.
    protected override void OnUpdate()
    {
        if (_enigmaState.IsRunning || !CanClose) return;

        var wereControlsShown = HUDMain.AreControlsShown;
        Close();
        HUDMain.Controls(wereControlsShown);
    }
}
