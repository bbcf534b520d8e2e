/*
 * Pairs a tutorial type with a toggle, whose own state is the only record of the choice.
 */
using Core.Scripts.Runtime.Tutorials;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>Whether the time machine counts one tutorial as done.</summary>
public sealed class TimeMachineTutoToggle : Component
{
    [Authored] private Toggle _toggle = null!;
    [Authored] private Label _text = null!;

    public TutorialType TutorialType { get; private set; }
    public bool IsOn => _toggle.IsOn;

    public void Setup(TutorialType type, bool isOn)
    {
        TutorialType = type;
        // The label is the enum member's name, such as "Map", not a translated text.
        _text.Text = type.ToString();
        SetOn(isOn);
    }

    public void SetOn(bool isOn) => _toggle.IsOn = isOn;
}
