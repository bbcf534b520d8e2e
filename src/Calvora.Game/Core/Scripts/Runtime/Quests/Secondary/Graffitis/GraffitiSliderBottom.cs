/*
 * Browses the same graffiti as the upper slider with a cursor of its own, showing the lower half
 * and its translation whenever the element changes.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.Graffitis;

/// <summary>Browses the bottom halves.</summary>
public sealed class GraffitiSliderBottom : Slider<GraffitiState>
{
    [Authored] private GraffitiData _graffitiData = null!;
    [Authored] private Image _graffiti = null!;
    [Authored] private Label _translationBottom = null!;

    protected override void OnCreate()
    {
        // Set before the base class sets itself up.
        ElementsSrc = _graffitiData.Graffities;
        base.OnCreate();
    }

    protected override void OnElementChanged(GraffitiState element)
    {
        _graffiti.Sprite = element.GraffitiBottom;
        _translationBottom.Text = element.TranslationBottom.Value;
    }
}
