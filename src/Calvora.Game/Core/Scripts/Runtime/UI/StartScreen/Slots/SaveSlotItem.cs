/*
 * Fills a card from one saved game and reports clicks and confirmed deletions through events that
 * carry the game's id. Init must run before any of that, since it stores the game whose id is sent
 * and the mode that decides on hovering. The summary comes from SaveSlotInformationBuilder. The
 * card does not touch the save itself: that is left to the subscriber of Deleted.
 */
using System.Globalization;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves.Data;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>The card of one saved game. In light mode it has no counters and cannot be deleted.</summary>
public sealed class SaveSlotItem : Component, IClickHandler, IHoverHandler
{
    private const float HoverTime = 0.1f;

    [Authored] private Label _lastSaveDateText = null!;
    [Authored] private Label _playTimeText = null!;
    [Authored] private Label _progressionText = null!;
    [Authored] private Label _interestPointText = null!;
    [Authored] private Label _secondaryQuestText = null!;
    [Authored] private Label _sestersText = null!;
    [Authored] private Label _parts2DeathsText = null!;
    [Authored] private Label _placeText = null!;
    [Authored] private Image _outlineImage = null!;
    [Authored] private Image _backgroundImage = null!;
    [Authored] private Sprite _saveSlotBackgroundEnd = null!;
    [Authored] private Image _characterImage = null!;
    [Authored] private Color _selectedColor;
    [Authored] private Color _unselectedColor;
    [Authored] private LocalizedString _poiPrefix = null!;
    [Authored] private LocalizedString _questPrefix = null!;

    /// <summary>The time played, with "{hours}" and "{minutes}" (two digits).</summary>
    [Authored] private LocalizedString _playTime = null!;
    [Authored] private Entity _parts2DeathsTextContainer = null!;
    [Authored] private List<Entity> _hiddenInLightMode = [];
    [Authored] private List<Entity> _shownWhenCompleted = [];
    [Authored] private WarningTexts _deleteWarning = null!;
    [Authored] private float _hoverScale = 1.01f;

    private bool _isLightMode;

    public event EventHandler<SaveSlotClickedEventArgs>? Clicked;

    /// <summary>Raised once the player has confirmed; the card then destroys itself.</summary>
    public event EventHandler<SaveSlotDeleteEventArgs>? Deleted;

    public GameData GameData { get; private set; } = null!;

    /// <summary>
    /// Light mode or touch controls are each enough to switch off both the scaling and its sound.
    /// </summary>
    private bool Hovers => !_isLightMode && !PlatformProperties.HasTouchControls;

    public void Init(GameData gameData, bool isCurrentSlot, bool isLightMode)
    {
        (GameData, _isLightMode) = (gameData, isLightMode);
        var summary = SaveSlotInformationBuilder.Instance.Build(gameData);
        // The invariant culture keeps the calendar and the time separator the same whatever the
        // culture in use.
        _lastSaveDateText.Text = summary.LastSaveDate.ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture);
        _playTimeText.Key = _playTime.Key;
        // TotalHours is needed because Hours starts again at 0 after each day: 1565 minutes must
        // read as 26 hours and 05 minutes, where Hours would give 2.
        _playTimeText.SetParameter("hours", $"{(int)summary.PlayTime.TotalHours}");
        _playTimeText.SetParameter("minutes", $"{summary.PlayTime.Minutes:D2}");
        // A finished game shows the full figure whatever its quest weights add up to.
        _progressionText.Text = summary.IsCompleted ? "100%" : summary.Progression;
        _interestPointText.Text = $"{_poiPrefix.Value} {summary.InterestPoint}";
        _secondaryQuestText.Text = $"{_questPrefix.Value} {summary.SecondaryQuest}";
        _sestersText.Text = summary.Sesters;
        _parts2DeathsText.Text = summary.Parts2Deaths;
        _placeText.Text = summary.Place;
        _characterImage.Sprite = gameData.PlayerCharacter.GetCharacterPortrait();
        _backgroundImage.Sprite = summary.IsCompleted ? _saveSlotBackgroundEnd : summary.BackgroundImage;
        // Without a sprite the image is turned off. It is set on both outcomes, so a later Init
        // with a background turns it on again.
        _backgroundImage.Enabled = _backgroundImage.Sprite is not null;
        SetSelectedOutlineColor(isCurrentSlot);

        _shownWhenCompleted.ForEach(part => part.SetActive(summary.IsCompleted));
        _placeText.Entity.SetActive(!summary.IsCompleted);
        _hiddenInLightMode.ForEach(part => part.SetActive(!isLightMode));
        // Needs both the eruption quest begun or done and the full card. It comes after the light
        // mode list, so it has the last word should the container be in that list too.
        _parts2DeathsTextContainer.SetActive(summary.IsPart2Started && !isLightMode);
    }

    /// <summary>
    /// Separate from Init so that the list can move the outline to another card without filling the
    /// cards again.
    /// </summary>
    public void SetSelectedOutlineColor(bool isCurrentSlot) =>
        _outlineImage.Color = isCurrentSlot ? _selectedColor : _unselectedColor;

    public void Delete() => DeleteAsync().FireAndForget();

    public async Task DeleteAsync()
    {
        // A refusal ends here, with no event raised and the card still in place.
        if (!await WarningPopup.Instance.Open(_deleteWarning)) return;
        // Raised before the card is destroyed, so a subscriber still deals with a live one.
        // SaveSlotSelectionView deletes the save and drops the card from its list within this
        // call.
        Deleted?.Invoke(this, new SaveSlotDeleteEventArgs(GameData.Id));
        Entity.Destroy();
    }

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke(this, new SaveSlotClickedEventArgs(GameData.Id));

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Hovers) Scale(1, _hoverScale);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        // Leaves by the same test as entering, so a card that was never enlarged does not shrink
        // or sound.
        if (!Hovers) return;
        App.Audio.Play(GameResources.InterfaceButtonHoverSound, SoundTrack.Interface);
        Scale(_hoverScale, 1);
    }

    /// <summary>
    /// Both ends come from the caller, not from the card's present scale, so each run starts at
    /// exactly the given value and writes every step to both axes.
    /// </summary>
    private void Scale(float from, float to) =>
        AnimationUtils.Lerp(HoverTime, from, to, LerpType.EaseIn).OnUpdate(scale => Entity.Scale = new Vector2(scale));
}

public sealed record SaveSlotClickedEventArgs(string GameId);

public sealed record SaveSlotDeleteEventArgs(string GameId);
