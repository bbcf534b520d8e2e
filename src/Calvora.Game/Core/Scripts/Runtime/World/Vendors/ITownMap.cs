using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.World;

/// <summary>The map window, as far as the world and the tutorials need it.</summary>
public interface ITownMap : IPausingView
{
    bool IsProgressTabOpen { get; }

    void Open();

    void DisableExitButtonForTutorial();

    void EnableExitButton();
}
