using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Maps;

/// <summary>
/// The town map and, on a second tab, what has been found in the town. It holds the player while it is open, and
/// reopens on the tab shown last.
/// </summary>
public sealed class Map : HUDOverlay, ITownMap
{
    [Authored] private Entity[] _mapItems = [];
    [Authored] private Entity[] _progressionItems = [];
    [Authored] private Entity _pointsOfInterestContainer = null!;
    [Authored] private Entity _secondaryQuestsContainer = null!;
    [Authored] private MapButton _mapButton = null!;
    [Authored] private MapButton _progressionButton = null!;
    [Authored] private MapPlayerTracker _playerTracker = null!;
    [Authored] private MapZoom _mapControl = null!;
    [Authored] private CharacterPosition _playerPosition = null!;
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private QuestJournalData _questJournalData = null!;
    [Authored] private Label _poiUnlockedText = null!;
    [Authored] private Label _secondaryQuestUnlockedText = null!;
    [Authored] private Entity _exitButton = null!;
    [Authored] private Sound _openMapSound = null!;
    [Authored] private Sound _closeMapSound = null!;
    [Authored] private Sound _switchTabSound = null!;

    private List<MapPlace> _places = [];

    public event EventHandler? Closed;
    public event EventHandler? Opened;
    public event EventHandler? ProgressionTabOpened;
    public event EventHandler? MapTabOpened;

    public bool IsOpen { get; private set; }

    public bool IsProgressTabOpen { get; private set; }

    public int NbrOfPointsOfInterest => _pointsOfInterestContainer.Children.Count;

    /// <summary>The lessons' markers on the picture.</summary>
    public List<MapPointsOfInterest> PointsOfInterest =>
        _pointsOfInterestContainer.AllInChildren<MapPointsOfInterest>(includeInactive: true);

    /// <summary>The side quests' markers on the picture that are switched on, whichever tab is showing.</summary>
    public List<MapSecondaryQuest> SecondaryQuests => _secondaryQuestsContainer
        .AllInChildren<MapSecondaryQuest>(includeInactive: true).FindAll(marker => marker.Entity.IsActiveSelf);

    public void Open() => Open(showProgression: false);

    /// <summary>Opening it again brings it up to date, and takes no second lock.</summary>
    public void Open(bool showProgression)
    {
        if (!IsOpen) Player.Instance.DisableInputs();
        IsOpen = true;
        Entity.SetActive(true);
        App.Audio.Play(_openMapSound, SoundTrack.Interface);

        // The places are only where they belong once the picture has been laid out.
        Box.Of(Entity).LayOutNow();
        var here = _places.Find(place => place.Data == _playerPosition.Place);
        _playerTracker.Initialize(_playerPosition, here);
        FollowTheStory();
        foreach (var spot in Entity.AllInChildren<MapPlaceSpot>(includeInactive: true))
            spot.Settle(_places, here is null ? null : _playerTracker.Entity.WorldPosition);
        RefreshPointsOfInterest();
        RefreshQuests();
        _mapControl.ShowTheWay(WhereTheStoryLeads());
        if (showProgression) ShowProgression();
        Opened?.Invoke(this, EventArgs.Empty);
    }

    public override void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Player.Instance.EnableInputs();
        Entity.SetActive(false);
        App.Audio.Play(_closeMapSound, SoundTrack.Interface);
        Closed?.Invoke(this, EventArgs.Empty);
    }

    public void ShowMap() => ShowTab(progression: false);

    public void ShowProgression() => ShowTab(progression: true);

    public void DisableExitButtonForTutorial() => _exitButton.SetActive(false);

    public void EnableExitButton() => _exitButton.SetActive(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        _places = Entity.AllInChildren<MapPlace>(includeInactive: true);
        _mapButton.Clicked += ShowMap;
        _progressionButton.Clicked += ShowProgression;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTab(IsProgressTabOpen);
    }

    // A lesson's page hears the same key, and one press closes one window.
    protected override void CancelPerformedHandler(InputContext context)
    {
        if (App.Scenes.Find<PedagogicalPage>() is not { IsOpen: true }) Close();
    }

    private void ShowTab(bool progression)
    {
        if (progression != IsProgressTabOpen) App.Audio.Play(_switchTabSound, SoundTrack.Interface);
        IsProgressTabOpen = progression;
        _mapButton.SetActive(!progression);
        _progressionButton.SetActive(progression);
        foreach (var item in _mapItems) item.SetActive(!progression);
        foreach (var item in _progressionItems) item.SetActive(progression);
        (progression ? ProgressionTabOpened : MapTabOpened)?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The places whose "!" is up: a chapter not yet done, or where the story sends the player between two.</summary>
    private List<MapPlaceSpot> WhereTheStoryLeads() => Entity.AllInChildren<MapPlaceSpot>(includeInactive: true)
        .FindAll(spot => spot.IsPlaced && spot.Pin.IsActiveSelf
            && spot.Entity.Get<MapSecondaryQuest>() is not { Quest.IsCompleted: true });

    // A chapter's marker stands where its current step sends the player, when that is in the scene the player is in;
    // else on the spot of the chapter's place where the player is sent first.
    private void FollowTheStory()
    {
        foreach (var chapter in Entity.AllInChildren<MapSecondaryQuest>(includeInactive: true))
        {
            var lead = chapter.Quest.State is QuestState.Initiated or QuestState.Progress
                ? QuestLeads.Find(chapter.Quest, _playerPosition.Position)
                : null;
            chapter.IsLed = lead is not null;
            var spot = chapter.Entity.Get<MapPlaceSpot>();
            spot?.Lead(lead is null ? null : _playerPosition.Place, lead?.WorldPosition.X ?? 0);
        }
    }

    private void RefreshPointsOfInterest()
    {
        var found = _playerInventory.GetAll(InventoryData.PedagogicalElementsGroup).Count(entry => entry.Value > 0);
        _poiUnlockedText.Text = $"{found}/{NbrOfPointsOfInterest}";
        foreach (var marker in Entity.AllInChildren<MapPointsOfInterest>(includeInactive: true))
            marker.UpdateState(_playerInventory);
    }

    private void RefreshQuests()
    {
        var completed = _questJournalData.SecondaryQuests.Count(quest => quest.IsCompleted);
        _secondaryQuestUnlockedText.Text = $"{completed}/{SecondaryQuests.Count}";
        foreach (var marker in Entity.AllInChildren<MapSecondaryQuest>(includeInactive: true)) marker.UpdateState();
        foreach (var marker in Entity.AllInChildren<MapStoryMarker>(includeInactive: true)) marker.UpdateState();
    }
}
