using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>
/// Plays the timeline on its object for the story, and restores what it left behind when the scene returns.
/// </summary>
public sealed class CutscenePlayer : Component
{
    private static readonly PerApplication<List<CutscenePlayer>> Playing = new();

    /// <summary>Milliseconds before the final state is restored, which orders the cutscenes of one scene.</summary>
    [Authored] private int _order;
    [Authored] private TimelinePlayer _director = null!;
    [Authored] private TimelinePlayer? _finalStateDirector;

    private Action? _callback;
    private bool _blockPlayerInteractions;
    private bool _skipable;
    private PlayerInput _controls = null!;
    private HUDSkipButton? _skipButton;

    [Authored(Main = true)] public Cutscene Cutscene { get; private set; } = null!;

    /// <summary>Whether a cutscene is playing now, in any loaded scene.</summary>
    public static bool IsAnyPlaying => NowPlaying.Count > 0;

    /// <summary>The players whose cutscene is playing now, in any loaded scene.</summary>
    public static IReadOnlyList<CutscenePlayer> NowPlaying
    {
        get
        {
            var playing = Playing.Value ??= [];
            playing.RemoveAll(static player => !player.IsLive);
            return playing;
        }
    }

    /// <summary>The scene's first player of this cutscene, active or not; null when there is none.</summary>
    public static CutscenePlayer? Find(Cutscene cutscene) => Application.Current.Scenes
        .FindAll<CutscenePlayer>(includeInactive: true).Find(player => player.Cutscene == cutscene);

    /// <summary>The callback runs once, when the timeline stops for whatever reason but the end of the scene.</summary>
    public void Play(Action? callback, bool blockPlayerInteractions, bool skipable = false)
    {
        // An inactive timeline would never end, and the story would wait for it for ever.
        Entity.SetActive(true);
        _callback += callback;
        _skipable = skipable;
        if (skipable) _skipButton?.Show();
        else _skipButton?.Hide();

        ForceBubbleOnScreen(true);
        _director.Play();
        var playing = Playing.Value ??= [];
        if (!playing.Contains(this)) playing.Add(this);
        if (blockPlayerInteractions && !_blockPlayerInteractions)
        {
            _blockPlayerInteractions = true;
            Player.Instance.DisableInputs();
        }

        _controls.Enable();
    }

    public void Skip()
    {
        _director.Time = _director.Duration;
        _skipButton?.Hide();
    }

    public void ForceBubbleOnScreen(bool force)
    {
        foreach (var track in _director.Tracks.OfType<DialogueBubbleTrack>()) track.Bubble.SetForceOnScreen(force);
    }

    protected override void OnCreate()
    {
        _skipButton = IdentifiableObject.FindObjectWithIdentifier<HUDSkipButton>(Identifier.CutscenSkipButton, true);
        _skipButton?.Clicked += OnSkipClicked;
        _controls = new PlayerInput(this);
        _controls.Player.Skip.Performed += OnDebugSkip;
        if (!Cutscene.Played || _finalStateDirector is null) return;
        if (_order == 0) _finalStateDirector.Play();
        else After(_order / 1000f, _finalStateDirector.Play);
    }

    protected override void OnEnable() => _director.Stopped += OnStopped;

    protected override void OnDisable()
    {
        // Its timeline stops with the object; stopping it here, while this still hears it, gives back the lock and
        // lets the story go on. A scene that is unloading tells nobody.
        if (!Lifetime.IsCancellationRequested) _director.Stop();
        _director.Stopped -= OnStopped;
    }

    protected override void OnDestroy()
    {
        _skipButton?.Clicked -= OnSkipClicked;
        _controls.Disable();
    }

    private void OnSkipClicked(object? sender, EventArgs e)
    {
        // Every player of the scene hears the one button.
        if (_skipable) Skip();
    }

    private void OnDebugSkip(InputContext context)
    {
        if (PlatformProperties.IsDebug) Skip();
    }

    private void OnStopped()
    {
        Playing.Value?.Remove(this);
        var (callback, wasBlocking) = (_callback, _blockPlayerInteractions);
        (_callback, _blockPlayerInteractions, _skipable) = (null, false, false);
        if (wasBlocking) Player.Instance.EnableInputs();
        ForceBubbleOnScreen(false);
        if (_finalStateDirector != _director) _finalStateDirector?.Play();
        _skipButton?.Hide();
        _controls.Disable();

        // Last, because the story may go straight on to another cutscene, with the same bubbles and skip button.
        callback?.Invoke();
    }
}
