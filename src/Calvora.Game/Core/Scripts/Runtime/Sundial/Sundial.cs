using Calvora.Engine.Video;
using Core.Scripts.Runtime.Audio;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Sundials;

/// <summary>The panel on which unlocked visions are replayed. The story shows new ones through it, unopened.</summary>
public sealed class Sundial : SceneBehaviourSingleton<Sundial>, IAwakeAlways, IPausingView, ICheckable
{
    private const string Visible = "visible";
    private const string SelectedVision = "selected-vision";
    private const string VisionFullScreenVisible = "vision-full-screen-visible";
    private const string Guided = "guided";
    private const float CloseDuration = 0.5f;
    private const float FullScreenFaderDuration = 0.5f;

    [Authored] private Animator _animator = null!;
    [Authored] private Entity _visionFullScreen = null!;
    [Authored] private Label _visionTitle = null!;
    [Authored] private Label _visionDescription = null!;
    [Authored] private VideoPlayer _visionPlayer = null!;
    [Authored] private List<Vision> _visions = [];
    [Authored] private Entity _exitButton = null!;
    [Authored] private Animator _saveTutorialAnimator = null!;
    [Authored] private HUDSkipButton _skipButton = null!;
    [Authored] private Sound? _openSound;
    [Authored] private Sound? _closeSound;
    [Authored] private Sound? _switchSlotSound;
    [Authored] private Sound? _visionPlaySound;

    private TaskCompletionSource<bool>? _visionPlayingCompletion;
    private Voice? _visionSoundControl;
    private bool _isStandalone;
    private bool _isSkippable;
    private bool _isClosing;

    public event EventHandler<VisionPlayedEventArgs>? VisionPlayed;

    /// <summary>Raised when the panel has finished closing.</summary>
    public event EventHandler? Closed;

    public event EventHandler? Opened;

    public bool IsOpen { get; private set; }

    public bool IsPlayingVision { get; private set; }

    private PlayerInput Controls => field ??= new PlayerInput(this);

    /// <summary>The guide's window, if the HUD has one. While he speaks over the panel, the dial rises clear of it.</summary>
    private HUDTutorialDialogue? Guide => field ??= App.Scenes.Find<HUDTutorialDialogue>(includeInactive: true);

    private List<SundialSlot> Slots => field ??= Entity.AllInChildren<SundialSlot>();

    public void AwakeAlways() => base.OnCreate();

    public void Open()
    {
        if (IsOpen || IsPlayingVision) return;
        IsOpen = true;
        Player.Instance.DisableInputs();
        CancelCalls(OnClosed);
        _isClosing = false;
        if (IsLive) Present();
        else Entity.SetActive(true);

        _animator.SetBool(Visible, true);
        App.Audio.Play(_openSound, SoundTrack.Interface);
        Opened?.Invoke(this, EventArgs.Empty);
    }

    public void Close()
    {
        if (!IsOpen) return;
        (IsOpen, _isClosing) = (false, true);
        if (IsPlayingVision && !_isStandalone) StopVision().FireAndForget();
        // The exit button lies over the guide's window, so that one press closes the panel whatever he is saying of
        // it; his line goes with the panel rather than stay over the game.
        if (Guide is { IsExplaining: true } guide) guide.Close();
        Player.Instance.EnableInputs();
        _animator.SetBool(Visible, false);
        App.Audio.Play(_closeSound, SoundTrack.Interface);
        RevertTracksVolume();
        After(CloseDuration, OnClosed);
    }

    /// <summary>
    /// Ends once the film has started; for a vision with no film that can be played, once it has stopped.
    /// </summary>
    public async Task PlayVision(Vision vision, bool standalone = false)
    {
        if (IsPlayingVision) StopVision().FireAndForget();
        _visionPlayingCompletion = new();
        (IsPlayingVision, _isStandalone) = (true, standalone);
        if (standalone)
        {
            Player.Instance.DisableInputs();
            if (IsLive) FadeTracksVolume();
            else Entity.SetActive(true);
        }

        VisionPlayed?.Invoke(this, new(vision));
        _visionFullScreen.SetActive(true);
        _animator.SetBool(VisionFullScreenVisible, true);
        _visionSoundControl = App.Audio.Play(_visionPlaySound, SoundTrack.Interface);
        var hasVideo = vision.HasVideo && StartVideo(vision);
        _visionTitle.Entity.Parent!.SetActive(!hasVideo);

        _isSkippable = hasVideo && vision.SlotState == SlotState.Unlocked;
        if (_isSkippable) _skipButton.Show();
        else _skipButton.Hide();
        if (hasVideo) return;

        (_visionTitle.Text, _visionDescription.Text) = (vision.Title, vision.Description);
        await StopVision();
    }

    public async Task StopVision()
    {
        if (!IsPlayingVision)
        {
            Log.Warning("StopVision called while not playing a vision.");
            return;
        }

        var (completion, wasStandalone) = (_visionPlayingCompletion!, _isStandalone);
        (IsPlayingVision, _isSkippable) = (false, false);
        _animator.SetBool(VisionFullScreenVisible, false);
        await ZoruVivi.Delay(FullScreenFaderDuration);

        if (wasStandalone) Player.Instance.EnableInputs();
        // Another vision may have started during the fade; the screen is then its own.
        if (completion == _visionPlayingCompletion)
        {
            _visionPlayer.Stop();
            _visionPlayer.Enabled = false;
            _visionFullScreen.SetActive(false);
            DeactivateIfIdle();
        }

        completion.SetResult(true);
    }

    /// <summary>Ends when the vision started last has stopped.</summary>
    public Task GetPlayingVisionAwaiter() => _visionPlayingCompletion?.Task ?? Task.CompletedTask;

    public Vision GetVision(VisionType type) => _visions.First(vision => vision.VisionType == type);

    public SundialSlot GetSlot(VisionType type) => Slots.First(slot => slot.VisionType == type);

    public void UpdateSundialState()
    {
        foreach (var slot in Slots.Where(slot => slot.Vision.SlotState == SlotState.Unlocked)) slot.Unlock();
    }

    public void RemoveFocus(VisionType? ignoreVision = null)
    {
        foreach (var slot in Slots.Where(slot => slot.VisionType != ignoreVision)) slot.SetFocus(false);
    }

    public void DisableExitButtonForTutorial() => _exitButton.SetActive(false);

    public void EnableExitButton() => _exitButton.SetActive(true);

    /// <summary>The slot that the shadow points at.</summary>
    public VisionType Selected { get; private set; }

    public void ShowSaveTutorial() => _saveTutorialAnimator.SetBool(Visible, true);

    /// <summary>Turns the shadow to a slot with no slot lit, so that the next press on it lights it as any other.</summary>
    public void PointAt(VisionType type)
    {
        RemoveFocus();
        Select(type);
    }

    public void HideSaveTutorial() => _saveTutorialAnimator.SetBool(Visible, false);

    public void FadeTracksVolume() => AudioManager.FadeTracksVolume();

    public void RevertTracksVolume() => AudioManager.RevertTracksVolume();

    public void Check(Findings findings)
    {
        _animator.Expect(findings, Visible, SelectedVision, VisionFullScreenVisible);
        _animator.Expect(findings, Guided);
        _saveTutorialAnimator.Expect(findings, Visible);
        if (!Slots.Exists(slot => slot.VisionType == VisionType.Domus))
            findings.Add("the sundial needs a slot for Domus");
        foreach (var slot in Slots.Where(slot => !_visions.Contains(slot.Vision)))
            findings.Add(slot, "its vision is not among the sundial's 'visions'");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var slot in Slots) slot.Clicked += (_, e) => OnSlotClicked(e.VisionType);
        _visionFullScreen.SetActive(false);
        _skipButton.Clicked += OnSkipClicked;
        _visionPlayer.Ended += OnVideoEnded;
        Controls.Player.Cancel.Performed += OnCancel;
    }

    protected override void OnEnable()
    {
        Controls.Enable();
        Present();
    }

    protected override void OnDisable()
    {
        Controls.Disable();
        RevertTracksVolume();
        RemoveFocus();
    }

    protected override void OnUpdate()
    {
        _animator.SetBool(Guided, IsOpen && Guide is { IsOpen: true });
    }

    protected override void OnDestroy()
    {
        _skipButton.Clicked -= OnSkipClicked;
        _visionPlayer.Ended -= OnVideoEnded;
    }

    private void Present()
    {
        UpdateSundialState();
        FadeTracksVolume();
        // Reopened while closing, the first slot may still be focused, and the click below would play it.
        RemoveFocus();
        if (Foremost() is { } vision) OnSlotClicked(vision.VisionType);
        else PointAt(Selected == default ? VisionType.Domus : Selected);
    }

    /// <summary>
    /// The vision that the player has reason to watch now, which the panel opens on, lit: in a day of rescues, that
    /// of the next rescue, and none once past the last or for a danger that no vision foretold; otherwise the one
    /// unlocked last, which is what the story has just shown.
    /// </summary>
    private Vision? Foremost()
    {
        foreach (var quest in QuestList.Shared.Quests.Where(quest => quest.InProgress))
        {
            var steps = quest.Steps;
            var at = quest.Step is { } step ? steps.IndexOf(step) : -1;
            if (at < 0 || !steps.Exists(step => step is SauvetageTask)) continue;
            if (steps.Skip(at).OfType<SauvetageTask>().FirstOrDefault() is not { } next) return null;
            if (next.Vision is null || next.Vision.SlotState == SlotState.Unlocked) return next.Vision;
        }

        return _visions.Where(vision => vision.SlotState == SlotState.Unlocked).MaxBy(vision => vision.UnlockedAt);
    }

    private bool StartVideo(Vision vision)
    {
        _visionPlayer.Address = vision.VideoPath;
        _visionPlayer.Enabled = true;
        _visionPlayer.Play();
        return _visionPlayer.IsPlaying;
    }

    private void OnClosed()
    {
        _isClosing = false;
        Closed?.Invoke(this, EventArgs.Empty);
        DeactivateIfIdle();
    }

    private void DeactivateIfIdle()
    {
        if (IsOpen || _isClosing || IsPlayingVision) return;
        _visionFullScreen.SetActive(false);
        Entity.SetActive(false);
    }

    private void OnSlotClicked(VisionType type)
    {
        if (IsPlayingVision || _isClosing) return;
        Select(type);
        App.Audio.Play(_switchSlotSound, SoundTrack.Interface);
        RemoveFocus(type);
        var (vision, slot) = (GetVision(type), GetSlot(type));
        if (vision.SlotState != SlotState.Unlocked) return;
        if (slot.IsFocused) PlayVision(vision).FireAndForget();
        else slot.SetFocus(true);
    }

    private void Select(VisionType type)
    {
        Selected = type;
        _animator.SetInteger(SelectedVision, (int)type);
    }

    private void OnCancel(InputContext context)
    {
        if (!IsPlayingVision) Close();
    }

    private void OnSkipClicked(object? sender, EventArgs e)
    {
        if (!_isSkippable) return;
        _visionSoundControl?.Stop();
        StopVision().FireAndForget();
    }

    private void OnVideoEnded()
    {
        // A film that was skipped runs on under the fade, and may end there.
        if (IsPlayingVision) StopVision().FireAndForget();
    }
}
