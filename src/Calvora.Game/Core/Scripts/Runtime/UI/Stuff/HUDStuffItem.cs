using System.Globalization;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.UI.Equipment;

/// <summary>One piece of equipment in its row.</summary>
public sealed class HUDStuffItem : Component, IClickHandler, IHoverHandler
{
    private const float RemoveTime = 0.333f;

    [Authored] private Image _image = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private float _hoverScale = 1.1f;
    [Authored] private float _hoverDuration = 0.15f;

    /// <summary>The gauge and the words under the card of a thing that holds some of something, such as water.</summary>
    [Authored] private Entity? _level;

    [Authored] private Image? _levelFill;
    [Authored] private Label? _levelText;

    private AnimationUtilGo? _hover;
    private bool _isRemoved;
    private ItemLevel? _shownLevel;

    public event EventHandler<StuffItemClickEventArgs>? Clicked;

    public Item Item { get; private set; } = null!;

    public bool IsSelected { get; private set; }

    public void Initialize(Item item)
    {
        Item = item;
        _image.Sprite = item.Sprite;
    }

    public void Select() => IsSelected = true;

    public void Unselect() => IsSelected = false;

    public void Remove()
    {
        _isRemoved = true;
        After(RemoveTime, Entity.Destroy);
    }

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke(this, new StuffItemClickEventArgs(Item));

    public void OnPointerEnter(PointerEvent pointer)
    {
        App.Audio.Play(
            GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, CalvoraExtendedUIButton.HoverVolume);
        Scale(1, _hoverScale);
    }

    public void OnPointerExit(PointerEvent pointer) => Scale(_hoverScale, 1);

    // Told every frame, because an animator forgets its parameters whenever the row or the panel is switched off.
    protected override void OnUpdate()
    {
        _animator.SetBool("visible", !_isRemoved);
        _animator.SetBool("active", IsSelected);
        ShowLevel();
    }

    // What is left, read each frame from the item, which whoever fills or empties it keeps up to date.
    private void ShowLevel()
    {
        if (_level is null) return;
        var level = Item.Level;
        _level.SetActive(level is not null);
        if (level is null || level == _shownLevel) return;
        _shownLevel = level;
        _levelFill?.Fill = Maths.Clamp01(level.Fill);
        if (_levelText is null) return;
        _levelText.Key = level.Text;
        _levelText.SetParameter("left", level.Left.ToString(CultureInfo.InvariantCulture));
        _levelText.SetParameter("all", level.All.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy() => _hover?.Stop();

    private void Scale(float from, float to)
    {
        _hover?.Stop();
        _hover = AnimationUtils.Lerp(_hoverDuration, from, to, LerpType.Linear)
            .OnUpdate(scale => _image.Entity.Scale = new Vector2(scale));
    }
}

public sealed record StuffItemClickEventArgs(Item Item);
