/*
 * Lets a developer choose quest progress, tutorials and a place, then writes them over the current
 * game, saves it and loads it afresh. OnCreate builds the plan, rows and toggles that OnEnable
 * then fills from the current game, so it has to run first. Row and step choices change only
 * _plan, from which RefreshRows redraws the rows; the game itself is untouched until LoadGame.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>The developer's panel for jumping anywhere in the story, by rewriting the current game.</summary>
public sealed class TimeMachine : Component
{
    private const string StepIndexSeparator = "->";
    private const string QuestCompletedStep = "Quête terminée";

    [Authored] private Entity _questsContainer = null!;
    [Authored] private Template _timeMachineQuestPrefab = null!;

    /// <summary>Holds the rows of quests that run side by side.</summary>
    [Authored] private Template _timeMachinePQuestsPrefab = null!;

    [Authored] private DropDown _positionDropdown = null!;
    [Authored] private DropDown _stepDropdown = null!;
    [Authored] private Entity _tutoToggleContainer = null!;
    [Authored] private Template _tutoTogglePrefab = null!;

    private readonly List<TimeMachineQuest> _timeMachineQuests = [];
    private readonly List<TimeMachineTutoToggle> _tutoToggles = [];
    private TimeMachinePlan _plan = null!;
    private Quest? _selectedQuest;

    private static List<Place> Places => PlaceList.Shared.Places;

    public void Open() => Entity.SetActive(true);

    public void Close() => Entity.SetActive(false);

    public void ReInit()
    {
        // Empties the choices on the panel alone; the chosen place stays, and the game is
        // unchanged until it is loaded.
        _plan.Clear();
        _tutoToggles.ForEach(toggle => toggle.SetOn(false));
        Show(null);
    }

    public void LoadGame()
    {
        // Comes before the clearing below, so that with no current game, or a plan that cannot be
        // written, the inventory and tutorials are kept.
        if (Save.Shared.CurrentGameData is not { } game || !_plan.TryWriteTo(game)) return;
        Player.Instance.Inventory.Data.ClearAll();
        // Resetting first makes a toggle that is off count as a tutorial not done.
        game.TutorialState.ResetTutorials();
        foreach (var toggle in _tutoToggles.Where(toggle => toggle.IsOn))
            game.TutorialState.CompleteTutorial(toggle.TutorialType);
        game.PlayerPosition = Player.Instance.CurrentPosition;
        // Only the scene is replaced; the rest of the position is still where the player stands
        // now.
        game.PlayerPosition.Scene = Places[_positionDropdown.Value].Scene;
        SaveService.Instance.SaveGame(Save.Shared);
        // The menu that opened the panel has stopped game time.
        App.Clock.TimeScale = 1;
        App.Scenes.Load(SaveLoader.LoadingSceneName);
    }

    protected override void OnCreate()
    {
        _plan = new TimeMachinePlan(QuestList.Shared.PrimaryQuests);
        foreach (var tier in _plan.Tiers)
        {
            // Quests sharing a tier get a container of their own; a lone quest goes straight into
            // the list.
            var parent = tier.Count > 1 ? _timeMachinePQuestsPrefab.Create(_questsContainer) : _questsContainer;
            foreach (var quest in tier)
            {
                var row = _timeMachineQuestPrefab.Create<TimeMachineQuest>(parent);
                row.SetQuest(quest);
                row.OnQuestSelected += (_, e) => SelectQuest(e.Quest);
                _timeMachineQuests.Add(row);
            }
        }

        foreach (var type in Enum.GetValues<TutorialType>())
        {
            var toggle = _tutoTogglePrefab.Create<TimeMachineTutoToggle>(_tutoToggleContainer);
            toggle.Setup(type, isOn: false);
            _tutoToggles.Add(toggle);
        }

        // Options keep the order of Places, so the dropdown's value serves as an index into it.
        _positionDropdown.SetOptions(Places.Select(place => place.Name));
        _stepDropdown.Changed += OnStepChanged;
    }

    protected override void OnEnable()
    {
        if (Save.Shared.CurrentGameData is not { } game) return;
        Show(_plan.ReadFrom(game));
        var place = Places.FindIndex(place => place.Scene == game.PlayerPosition?.Scene);
        // With no saved position, or a scene outside the list, the index is -1 and the dropdown
        // keeps its value.
        if (place >= 0) _positionDropdown.Value = place;
        _tutoToggles.ForEach(toggle => toggle.SetOn(game.TutorialState.IsTutorialAlreadyDone(toggle.TutorialType)));
    }

    private void SelectQuest(Quest quest)
    {
        _plan.Select(quest);
        Show(_plan.StatusOf(quest) == TimeMachineQuestStatus.InProgress ? quest : null);
    }

    private void Show(Quest? selected)
    {
        // Set before the step list is filled, because OnStepChanged acts on this quest.
        _selectedQuest = selected;
        _stepDropdown.SetOptions([]);
        if (selected is not null)
        {
            var (steps, points) = (selected.Steps, TimeMachinePlan.SavePointsOf(selected));
            var options = points.Select(index => $"{index}{StepIndexSeparator}{steps[index].GetLabelName()}");
            _stepDropdown.SetOptions(options.Append(QuestCompletedStep));
            // The value counts save points, not steps: with points 0, 3 and 7, step 3 is option 1.
            // No step, or one that is not a save point, gives -1.
            _stepDropdown.Value = points.IndexOf(_plan.StepOf(selected) ?? -1);
            // With no save point, the only option is already the one shown and can never be changed to.
            if (points.Count == 0) OnStepChanged(0);
        }
        RefreshRows();
    }

    private void OnStepChanged(int option)
    {
        if (_selectedQuest is not { } quest) return;
        var points = TimeMachinePlan.SavePointsOf(quest);
        // The completed entry follows the save points: with three points, options 0 to 2 choose a
        // step and 3 completes the quest.
        var isStep = option < points.Count;
        if (isStep) _plan.ChooseStep(quest, points[option]);
        _plan.SetQuestStatus(quest, isStep ? TimeMachineQuestStatus.InProgress : TimeMachineQuestStatus.Completed);
        RefreshRows();
    }

    private void RefreshRows() => _timeMachineQuests.ForEach(row => row.SetStatus(_plan.StatusOf(row.Quest)));
}
