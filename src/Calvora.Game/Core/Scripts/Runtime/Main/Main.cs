using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.StartUp;

/// <summary>What every scene does first: keeps the screen awake and closes the popups authored open.</summary>
public sealed class Main : Component
{
    protected override void OnCreate()
    {
        App.Screen.KeepAwake = true;
        foreach (var popup in App.Scenes.FindAll<AbstractHUDPopup>().ToList()) popup.Entity.SetActive(false);
    }
}
