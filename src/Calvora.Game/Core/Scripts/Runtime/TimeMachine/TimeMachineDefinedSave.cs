using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Tutorials;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.TimeTravel;

/// <summary>
/// The starting points of school mode. Each rewrites the school's own game and loads it like any other; the player's
/// saved games are never touched.
/// </summary>
public sealed class TimeMachineDefinedSave : Component
{
    private const int StartingSesters = 100;
    private const string SouthUnderAsh = "meridionalis-regio-eruption";
    private const string StreetUnderAsh = "decumanus-maximus-eruption";

    [Authored] private SceneFader _startFader = null!;
    [Authored] private Entity _root = null!;
    [Authored] private Quest _mainQuest = null!;
    [Authored] private Quest _secondPartQuest = null!;

    /// <summary>The nine chapters of the first part, in the story's order.</summary>
    [Authored] private Quest[] _chapters = [];

    /// <summary>Says who the next starting point is played as; "{hero}" becomes the name.</summary>
    [Authored] private Label? _heroLine;

    [Authored] private LocalizedString? _heroText;
    [Authored] private Image? _heroFace;

    private bool _isSetup;

    /// <summary>
    /// Drawn by chance each time the window opens, so that the window can say whom the teacher is about to play and
    /// every card can show who really appears with that hero.
    /// </summary>
    public PlayerCharacter Hero { get; private set; }

    /// <summary>Reaching the save enters school mode, which lasts until the title screen.</summary>
    private static Save Save
    {
        get
        {
            Save.Shared.IsPedagogicalGame = true;
            return Save.Shared;
        }
    }

    private static GameData Game => Save.CurrentGameData!;

    private Quest Bakery => _chapters[2];

    private Quest Tavern => _chapters[3];

    private Quest Theatre => _chapters[4];

    private Quest Baths => _chapters[5];

    private Quest Forum => _chapters[6];

    private Quest Dinner => _chapters[7];

    private Quest Arena => _chapters[8];

    protected override void OnEnable()
    {
        Hero = App.Random.Range(0, 2) == 0 ? PlayerCharacter.Zuvovo : PlayerCharacter.Devezud;
        foreach (var card in Entity.AllInChildren<TimeMachineDefinedFace>(true)) card.Show(Hero);
        if (_heroFace is not null) _heroFace.Sprite = Hero.GetCharacterPortrait();
        if (_heroLine is not null && _heroText is not null)
            _heroLine.Text = _heroText.Value.Replace("{hero}", Hero.GetCharacterName(), StringComparison.Ordinal);
    }

    public void LoadDomus1Enigma()
    {
        ResetGameData();
        SetPosition("domus", 0.3f, new Vector2(30, 0));
        LoadGame();
    }

    public void LoadPistrinumEnigma() => LoadAfterPresage("pistrinum", 1, new Vector2(1, 0), Bakery);

    public void LoadCauponaEnigma() => LoadAfterPresage("caupona", 0.9f, new Vector2(20, 0), Tavern, Bakery);

    public void LoadTheatreEnigma() => LoadAfterPresage("theatre", 0.8f, new Vector2(-8, 0), Theatre, Bakery, Tavern);

    public void LoadThermesEnigma() => LoadDuringErrands("thermes", 1, new Vector2(-20, 0), Baths);

    public void LoadForumEnigma() => LoadDuringErrands("forum", 0.8f, Vector2.Zero, Forum, Baths);

    public void LoadSecondaryQuests() => LoadAfterPresage("forum", 0.89f, Vector2.Zero, chapter: null);

    public void LoadDomussIIEnigma()
    {
        ResetGameData();
        SetPosition("decumanus-maximus", 0.9f, new Vector2(20, 0));
        SetProgress(_chapters[..5], _mainQuest, "m2");
        Game.Chapter = Dinner.CalvoraId;
        LoadGame();
    }

    public void LoadAmphitheatreEnigma()
    {
        ResetGameData();
        SetPosition("amphitheatre", 0.69f, new Vector2(-10.5f, 12.2f));
        SetProgress([.. _chapters[..7], Dinner], _mainQuest, "m3");
        Game.Chapter = Arena.CalvoraId;
        LoadGame();
    }

    public void LoadAristoteSaving()
    {
        ResetGameData();
        SetPosition(SouthUnderAsh, 1, Vector2.Zero);
        SetProgress([.. _chapters[..7], Arena, Dinner], _mainQuest, "m4");
        LoadGame();
    }

    public void LoadSecondPart()
    {
        ResetGameData();
        SetPosition(SouthUnderAsh, 0.986f, Vector2.Zero);
        SetProgress([.. _chapters[..7], _mainQuest], _secondPartQuest, "e0");
        LoadGame();
    }

    public void LoadAsculaSaving() => LoadSecondPart(SouthUnderAsh, 0.775f, "e1");

    public void LoadMotherSaving() => LoadSecondPart(SouthUnderAsh, 0.18f, "e2");

    public void LoadStallianusSaving() => LoadSecondPart(StreetUnderAsh, 0.538f, "e3");

    public void LoadZavaravaSaving() => LoadSecondPart(StreetUnderAsh, 0.463f, "e4");

    public void LoadClodiusSaving() => LoadSecondPart(StreetUnderAsh, 0.316f, "e5");

    public void LoadStultusSaving() => LoadSecondPart(StreetUnderAsh, 0.17f, "e6");

    public void LoadDromoSaving() => LoadSecondPart(StreetUnderAsh, 0.1f, "e7");

    public void LoadEscape() => LoadSecondPart(StreetUnderAsh, 0.05f, "e8");

    public void LoadFinal() => LoadSecondPart("river", 0.1183864f, "e9", new Vector2(-11, -1.75f));

    public void ReturnToMainMenu() => _startFader.LeaveFor(SceneNames.Menu).FireAndForget();

    public void Close() => _root.SetActive(false);

    private static void SetPosition(string scene, float along, Vector2 near) =>
        Game.PlayerPosition = new() { Scene = scene, PositionOnSpline = along, PlayerWorldPosition = near };

    private static void SetProgress(Quest[] done, Quest current, string step)
    {
        Game.DoneQuestIds = [.. done.Select(quest => quest.CalvoraIdString)];
        Game.CurrentQuests =
            [new() { QuestId = current.CalvoraId, CurrentQuestStepId = QuestIds.OfStep(current.Id, step) }];
        Game.BegunAt = new() { QuestId = current.CalvoraId, CurrentQuestStepId = QuestIds.OfStep(current.Id, step) };
    }

    private void LoadAfterPresage(string scene, float along, Vector2 near, Quest? chapter, params Quest[] chaptersBefore)
    {
        ResetGameData();
        SetPosition(scene, along, near);
        AddPresageQuest(chaptersBefore);
        Game.Chapter = chapter?.CalvoraId;
        LoadGame();
    }

    // The story sends the player on three errands, in any order, once the first three friends are helped: a class
    // starting one of them finds those three done, and of the errands only those that come before its own in the
    // chapters' order, so that the journal's list reads as the chapters played; the story's line in the journal asks
    // for its own chapter.
    private void LoadDuringErrands(string scene, float along, Vector2 near, Quest chapter, params Quest[] errandsBefore)
    {
        ResetGameData();
        SetPosition(scene, along, near);
        SetProgress([.. _chapters[..5], .. errandsBefore], _mainQuest, "errands");
        Game.Chapter = chapter.CalvoraId;
        LoadGame();
    }

    private void LoadSecondPart(string scene, float along, string step, Vector2 near = default)
    {
        ResetGameData();
        SetPosition(scene, along, near);
        SetProgress([.. _chapters[..7], _mainQuest, Dinner, Arena], _secondPartQuest, step);
        Game.TutorialState.CompleteTutorial(TutorialType.Save);
        LoadGame();
    }

    // The story sends the player to three friends at once, in any order: a class starting at one of them finds done
    // those that come before it in the chapters' order, as it does among the errands.
    private void AddPresageQuest(Quest[] chaptersBefore) => SetProgress([.. _chapters[..2], .. chaptersBefore], _mainQuest, "m1");

    private void ResetGameData()
    {
        // School mode first: whatever a step saves as it is left must not reach the player's own game.
        var game = Game;
        QuestSystem.InstanceOrNone?.ReleaseQuestsSteps();

        game.TutorialState.CompleteAllTutorials();
        game.TutorialState.ClearTutorial(TutorialType.Save);
        game.TutorialState.ClearTutorial(TutorialType.SchoolChapter);
        game.CurrentQuests.Clear();
        game.BegunAt = null;
        game.Chapter = null;
        game.DoneQuestIds.Clear();
        game.HelpUsedKeys.Clear();
        game.StuffStates.Clear();
        game.DiscoveredPedagogicalElementKeys.Clear();
        game.LookItemKeys.Clear();
        game.PlayerCharacter = Hero;
        game.PlayerPosition = new PlayerPosition { PositionOnSpline = 1 };
        game.EnigmasStates = new EnigmasStates();
        game.Sesters = StartingSesters;
        game.Parts2Deaths = 0;
        _isSetup = true;
    }

    private void LoadGame()
    {
        if (!_isSetup) return;
        SaveService.Instance.SaveGame(Save);
        _startFader.LeaveFor(SceneNames.Loading).FireAndForget();
    }
}
