namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Shows one picture large, with the HUD out of the way, and what it is under it; or a set of pictures, which the
/// arrows, left and right, or a lean of the stick step through.
/// </summary>
public sealed class ImagePopup : AbstractHUDPopup
{
    // How far the stick must lean sideways to turn to the next picture. It turns once a lean, however long it is held.
    private const float StepLean = 0.5f;

    [Authored] private Image _image = null!;

    /// <summary>Names the picture; hidden for a picture that comes without a name.</summary>
    [Authored] private Label? _caption;

    /// <summary>Steps through a set. Its object holds the arrows, and is shown only while there is more than one picture.</summary>
    [Authored] private ImageSlider? _slider;

    private IReadOnlyList<Picture> _pictures = [];
    private int _lean;

    private bool IsBrowsing => _slider is not null && _pictures.Count > 1;

    public void Open(Sprite sprite, LocalizedString? caption = null) => Open([new Picture(sprite, caption)]);

    /// <summary>Opens on the picture at <paramref name="first"/>; the others lie on either side of it, in this order.</summary>
    public void Open(IReadOnlyList<Picture> pictures, int first = 0)
    {
        _pictures = pictures;
        _slider?.Entity.SetActive(IsBrowsing);
        if (IsBrowsing) _slider!.Browse(pictures.Select(picture => picture.Sprite), first);
        else _image.Sprite = pictures[first].Sprite;
        Name(pictures[first]);
        OpenWithoutHUD();
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    protected override bool TakesMove(Vector2 move)
    {
        // Up and down still put the pictures away, as any move does a single one.
        if (!IsBrowsing || MathF.Abs(move.Y) > MathF.Abs(move.X)) return false;
        var lean = MathF.Abs(move.X) >= StepLean ? MathF.Sign(move.X) : 0;
        if (lean != 0 && lean != _lean && HearsMoves) Step(lean);
        _lean = lean;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Controls.Player.Move.Canceled += _ => _lean = 0;
    }

    private void Step(int way)
    {
        if (!IsBrowsing || !IsOpen) return;
        if (way > 0) _slider!.Next();
        else _slider!.Previous();
        App.Audio.Play(GameResources.InterfaceClickSound, SoundTrack.Interface);
        Name(_pictures.First(picture => picture.Sprite == _slider.Current));
    }

    private void Name(Picture picture)
    {
        if (_caption is null) return;
        _caption.Entity.SetActive(picture.Caption is not null);
        if (picture.Caption is not null) _caption.Text = picture.Caption.Value;
    }
}
