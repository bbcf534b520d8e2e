using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Takes away the buttons that are of no use on the run. The next scene has a HUD of its own.</summary>
public sealed class EscapeHUDController : Component
{
    [Authored(Main = true)] private Deactivatable _sundialHider = null!;

    public static HUDTopButton? GetButton(Identifier identifier) =>
        IdentifiableObject.FindObjectWithIdentifier(identifier)?.Entity.Get<HUDTopButton>();

    public void UpdateState()
    {
        if (_sundialHider.IsActivated) GetButton(Identifier.SundialButton)?.Hide();
    }

    protected override void OnCreate()
    {
        GetButton(Identifier.MapButton)?.Hide();
        App.Scenes.Find<SestersCounter>(includeInactive: true)?.Entity.SetActive(false);
        UpdateState();
    }

    protected override void OnEnable() => _sundialHider.Changed += OnHiderChanged;

    protected override void OnDisable() => _sundialHider.Changed -= OnHiderChanged;

    private void OnHiderChanged(object? sender, EventArgs e) => UpdateState();
}
