/*
 * Shows the current top half and switches the panel between two looks according to its solved
 * flag. Unsolved, it offers the validate button and the lower browser's buttons; solved, it shows
 * the lower half, translation and explanation instead. UpdateGraffitis makes the switch and must
 * be called after the flags change from outside, while OnUpdate only fades the two canvas groups.
 */
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Secondary.Graffitis;

/// <summary>Browses the top halves. A solved graffito is shown whole and translated, over the lower browser.</summary>
public sealed class GraffitiSlider : Slider<GraffitiState>
{
    private const float FadeSpeed = 5;

    [Authored] private GraffitiData _graffitiData = null!;
    [Authored] private Image _topGraffiti = null!;
    [Authored] private Image _bottomGraffiti = null!;
    [Authored] private Label _translationTop = null!;
    [Authored] private Label _translationBottom = null!;
    [Authored] private Label _explanation = null!;
    [Authored] private CanvasGroup _translationCanvasGroup = null!;
    [Authored] private CanvasGroup _validateButtonCanvasGroup = null!;
    [Authored] private Entity[] _sliderBottomButtons = [];

    /// <summary>Brings everything shown into line with the graffito in view.</summary>
    public void UpdateGraffitis()
    {
        var (graffito, isSolved) = (Current, Current.IsCorrect);
        _topGraffiti.Sprite = graffito.GraffitiTop;
        _translationTop.Text = graffito.TranslationTop.Value;
        // While unsolved, these keep their earlier contents, and the translation group is switched
        // off below.
        if (isSolved)
        {
            _bottomGraffiti.Sprite = graffito.GraffitiBottom;
            _translationBottom.Text = graffito.TranslationBottom.Value;
            _explanation.Text = graffito.Explanation.Value;
        }

        // Takes effect at once, whatever the fade has reached, so a solved graffito can't be
        // validated again with this button.
        _validateButtonCanvasGroup.Entity.SetActive(!isSolved);
        _translationCanvasGroup.Entity.SetActive(isSolved);
        foreach (var button in _sliderBottomButtons) button.SetActive(!isSolved);
    }

    public void ValidateCurrent()
    {
        // Written to the entry in the shared asset, where GraffitiGame looks to see whether all
        // are solved.
        Current.IsCorrect = true;
        UpdateGraffitis();
    }

    protected override void OnCreate()
    {
        // The asset's own list, not wrapped states, so both browsers see the same solved flags.
        ElementsSrc = _graffitiData.Graffities;
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        _translationCanvasGroup.FadeStep(Current.IsCorrect, FadeSpeed);
        _validateButtonCanvasGroup.FadeStep(!Current.IsCorrect, FadeSpeed);
    }

    protected override void OnElementChanged(GraffitiState element)
    {
        // The click belongs to browsing; opening the panel and validating call UpdateGraffitis
        // directly and stay free of it.
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        UpdateGraffitis();
    }
}
