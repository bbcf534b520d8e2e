using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Pedagogy;

/// <summary>The window that shows a lesson slide by slide, and reads it aloud on request.</summary>
public sealed class PedagogicalPage : AbstractHUDPopup, ILessonPage
{
    /// <summary>Seconds that the old slide or picture takes to fade before it is replaced.</summary>
    private const float AnimationTime = 0.15f;
    private const float QuietVolume = 0.1f;
    private const float VolumeFadeTime = 0.5f;
    private const float NarrationEndMargin = 0.1f;

    [Authored] private IllustrationView _image = null!;
    [Authored] private Label _numberIngame = null!;
    [Authored] private Label _title = null!;
    [Authored] private Label _text = null!;
    [Authored] private Label _description = null!;
    [Authored] private Label _slideCounter = null!;
    [Authored] private Entity _separation = null!;
    [Authored] private SoundSource _audioSource = null!;
    [Authored] private PedagogicalAudioButton _audioButton = null!;
    [Authored] private Animator _slideAnimator = null!;
    [Authored] private Entity _previousSlideButton = null!;
    [Authored] private Entity _nextSlideButton = null!;
    [Authored] private Entity _previousImageButton = null!;
    [Authored] private Entity _nextImageButton = null!;
    [Authored] private Entity _exitButton = null!;
    [Authored] private Sound _sliderSound = null!;

    /// <summary>Raised as the page starts to close, unlike the popup's own event.</summary>
    public new event EventHandler<PedagogicalPageClosedEventHandler>? Closed;

    /// <summary>The lesson that was last opened.</summary>
    public PedagogicalElement Element { get; private set; } = null!;

    public bool AudioPlaying => _audioSource.IsPlaying;

    public void Open(PedagogicalElement element)
    {
        Element = element;
        element.ResetIndex();
        OpenWithoutHUD();
        _numberIngame.Text = $"{element.NumberIngame}.";
        _title.Text = element.Title;
        _description.Text = element.Description;
        _separation.SetActive(element.HasDescription);
        RefreshAudioButton();
        UpdateSlideUi();
    }

    public void NextSlide() => ChangeSlide(Element.NextSlide);

    public void PreviousSlide() => ChangeSlide(Element.PreviousSlide);

    public void NextImage() => ChangeImage(Element.CurrentSlide.NextImage);

    public void PreviousImage() => ChangeImage(Element.CurrentSlide.PreviousImage);

    /// <summary>Starts the narration, or stops it. Music and effects stay low only while it is heard.</summary>
    public void PlayAudio()
    {
        if (AudioPlaying || !IsOpen || _audioSource.Sound is not { } clip)
        {
            StopAudio();
            return;
        }

        _audioSource.Play();
        FadeTracks(QuietVolume);
        RefreshAudioButton();
        CancelCalls(OnNarrationEnded);
        After(clip.Length + NarrationEndMargin, OnNarrationEnded);
    }

    public void StopAudio()
    {
        _audioSource.Stop();
        FadeTracks(1);
        RefreshAudioButton();
    }

    public void DisableExitButtonForTutorial() => _exitButton.SetActive(false);

    public void EnableExitButton() => _exitButton.SetActive(true);

    public override void Close()
    {
        if (!CanClose) return;
        base.Close();
        StopAudio();
        _audioSource.Sound = null;
        Element.ReleaseAllAudio();
        Closed?.Invoke(this, new PedagogicalPageClosedEventHandler(Element));
    }

    // The key that talks and turns a conversation's pages turns a lesson's slides too, and on the last slide closes the
    // page as a conversation's last page does; moving still closes it. While the exit is hidden the page stays. A
    // press that reads on or closes the guide's word over the page is his alone: the page it explains stays in view.
    protected override void OnCreate()
    {
        base.OnCreate();
        Controls.Player.Interact.Performed += _ =>
        {
            if (App.Scenes.Find<HUDTutorialDialogue>(includeInactive: true) is { IsOpen: true } or { ClosedInThisUpdate: true })
                return;
            if (Element.HasNextSlide) NextSlide();
            else if (_exitButton.IsActive) Close();
        };
    }

    // The tracks outlive the scene.
    protected override void OnDestroy()
    {
        if (IsOpen) FadeTracks(1);
    }

    private void ChangeSlide(Action move)
    {
        App.Audio.Play(_sliderSound, SoundTrack.Interface);
        AfterFading("change-slide", () =>
        {
            move();
            StopAudio();
            UpdateSlideUi();
        });
    }

    private void ChangeImage(Action move) => AfterFading("change-image", () =>
    {
        move();
        UpdateImage();
    });

    private void AfterFading(string trigger, Action change)
    {
        _slideAnimator.SetTrigger(trigger);
        After(AnimationTime, () =>
        {
            if (IsOpen) change();
        });
    }

    private void UpdateSlideUi()
    {
        var slide = Element.CurrentSlide;
        UpdateImage();
        _text.Text = slide.Text;
        _slideCounter.Text =
            Element.Slides.Count > 1 ? $"{Element.CurrentSlideIndex + 1} / {Element.Slides.Count}" : "";
        _previousSlideButton.SetActive(Element.HasPreviousSlide);
        _nextSlideButton.SetActive(Element.HasNextSlide);
        _audioButton.SetText(slide.AudioText);
        _audioButton.Entity.SetActive(Element.HasAudio);
        _audioSource.Sound = slide.SlideAudio.GetClip();
    }

    private void UpdateImage()
    {
        var slide = Element.CurrentSlide;
        _image.Show(slide.CurrentImage);
        _previousImageButton.SetActive(slide.HasPreviousImage);
        _nextImageButton.SetActive(slide.HasNextImage);
    }

    private void RefreshAudioButton() => _audioButton.SetPlayingState(AudioPlaying);

    private void OnNarrationEnded()
    {
        RefreshAudioButton();
        if (IsOpen && !AudioPlaying) FadeTracks(1);
    }

    private void FadeTracks(float volume)
    {
        App.Audio.Fade(SoundTrack.Music, volume, VolumeFadeTime);
        App.Audio.Fade(SoundTrack.Effects, volume, VolumeFadeTime);
    }
}

public sealed record PedagogicalPageClosedEventHandler(PedagogicalElement Element);
