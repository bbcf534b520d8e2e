/*
 * Swaps the icon and label of the narration button when told to; it does not watch the sound
 * itself, so its caller must report each start and stop.
 */
namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>The look of the button that starts and stops a narration.</summary>
public sealed class PedagogicalAudioButton : Component
{
    [Authored] private Image _playIcon = null!;
    [Authored] private Sprite _playSprite = null!;
    [Authored] private Sprite _stopSprite = null!;
    [Authored] private Label _text = null!;
    [Authored] private LocalizedString _defaultText = null!;

    public void SetPlayingState(bool isPlaying) => _playIcon.Sprite = isPlaying ? _stopSprite : _playSprite;

    /// <summary>
    /// Only an empty string brings back the default label.
    /// </summary>
    public void SetText(string text) => _text.Text = text == "" ? _defaultText.Value : text;

    protected override void OnCreate() => SetPlayingState(false);
}
