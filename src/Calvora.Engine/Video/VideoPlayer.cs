using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Video;

/// <summary>Plays a film into its box. It shows nothing while stopped, and holds the last picture once ended.</summary>
public sealed class VideoPlayer : Graphic
{
    private readonly DrawList _drawList = new();

    [Authored] private bool _muted;
    [Authored] private bool _loop;
    [Authored] private bool _autoplay;

    /// <summary>Shows each shot's caption, or the one before it for a shot that has none.</summary>
    [Authored] private Label? _captions;

    /// <summary>Active only while there is a caption.</summary>
    [Authored] private Entity? _captionPanel;

    private Film? _film;
    private Screening? _screening;
    private TextKey? _captioned;

    /// <summary>Raised when a film that does not loop reaches its end.</summary>
    public event Action? Ended;

    /// <summary>The film's path in the content folder, such as "films/domus.yaml".</summary>
    [Authored(Main = true)]
    public string Address
    {
        get;
        set => (field, _film) = (value, null);
    } = "";

    public bool IsPlaying { get; private set; }

    internal override bool MayHide => true;

    /// <summary>Loads the film. When it cannot be played, says why in the log and returns false.</summary>
    public bool Prepare()
    {
        if (_film is not null) return true;
        Log.Guard(() => _film = Film.Find(App, Address));
        if (_film is { IsPlayable: true }) return true;

        _film = null;
        Log.Warning($"The film '{Address}' cannot be played.");
        return false;
    }

    /// <summary>Plays from the start; <see cref="IsPlaying"/> tells whether it could.</summary>
    public void Play()
    {
        Stop();
        if (!Prepare()) return;
        Log.Guard(() => _screening = new Screening(_film!, _muted));
        IsPlaying = _screening is not null;
        ShowCaption();
    }

    public void Stop()
    {
        _screening?.End();
        (_screening, IsPlaying) = (null, false);
        ShowCaption();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_autoplay) Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        // A shot that cannot be staged ends the film, so that whoever waits for its end is not left waiting.
        IsPlaying = false;
        try
        {
            _screening!.Advance(App.Clock.Delta);
            ShowCaption();
            IsPlaying = !_screening.IsOver;
        }
        catch (ContentException mistake)
        {
            Log.Exception(mistake);
        }

        if (IsPlaying) return;
        if (_loop) Play();
        else Ended?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    protected override void Draw(Painter painter, Color tint)
    {
        if (_screening is null || _film is null) return;
        var frame = Box.Rect;
        painter.Fill(frame, _film.Color);
        _drawList.Draw(painter, _screening.Studio, _screening.Lens.View(frame.Width / frame.Height), frame);
        if (_screening.Cover is > 0 and var cover) painter.Fill(frame, _film.Color.WithAlpha(cover));
    }

    private void ShowCaption()
    {
        var caption = _screening?.Caption;
        _captionPanel?.SetActive(caption is not null);
        if (caption?.Name == _captioned?.Name || _captions is null) return;
        _captioned = caption;
        if (caption is { } said) _captions.Key = said;
        else _captions.Text = "";
    }
}
