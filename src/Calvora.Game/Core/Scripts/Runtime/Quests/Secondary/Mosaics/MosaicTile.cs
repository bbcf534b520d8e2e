/*
 * Shows one tile type as a sprite, and swells under the pointer while the tile may be moved and
 * the platform has no touch controls. Init places, turns and dresses the tile, and has to come
 * first, because ResetPosition returns to the offset that Init stored. Lock clears CanBeMoved,
 * which also ends the answer to hovering, and nothing in the class sets it again.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Mosaics;

/// <summary>A cube of stone, loose in a tray or set in a cell.</summary>
public sealed class MosaicTile : Component, IHoverHandler
{
    private const float HoverDuration = 0.15f;
    private const float HoverScale = 1.1f;
    private const float HoverVolume = 0.03f;

    [Authored] private Image _tileImage = null!;
    [Authored] private MosaicDataPart2 _data = null!;
    private Vector2 _initialPosition;

    public TileType Type { get; private set; }

    public bool CanBeMoved { get; private set; } = true;

    private bool AnswersHover => CanBeMoved && !PlatformProperties.HasTouchControls;

    /// <param name="rotation">In degrees.</param>
    public void Init(TileType type, int x, int y, int rotation)
    {
        // Stored before ResetPosition reads it. It is an offset in the parent, so the same numbers
        // mean different places in different trays.
        _initialPosition = new Vector2(x, y);
        ResetPosition();
        Entity.Rotation = rotation;
        SetType(type);
    }

    public void SetType(TileType type)
    {
        Type = type;
        UpdateTile();
    }

    public void Lock() => CanBeMoved = false;

    public void ResetPosition() => Box.Of(Entity).Offset = _initialPosition;

    public void UpdateTile() => _tileImage.Sprite = _data.TileSprites[Type];

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!AnswersHover) return;
        Resize(1, HoverScale);
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface, HoverVolume);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (AnswersHover) Resize(HoverScale, 1);
    }

    private void Resize(float from, float to) =>
        AnimationUtils.Lerp(HoverDuration, from, to, LerpType.EaseIn)
            .OnUpdate(size => Entity.Scale = new Vector2(size));
}
