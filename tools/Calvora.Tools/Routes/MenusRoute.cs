/*
 * Walks through the screens around the game: title, settings, parental gate, hero choice, pause
 * menu and saved games. Play fixes the order, and the helpers depend on it, since each starts from
 * the screen that the one before left open. Look takes the pictures, Close leaves a window and
 * Arrive waits out a loading screen. What the platform offers decides whether the debug panels are
 * used and which of the two saved-game endings is played.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.FAQ;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.TimeTravel;
using Core.Scripts.Runtime.UI.StartScreen;

namespace Calvora.Tools.Routes;

/// <summary>Every screen around the game. With the debug profile, the developer's panels too.</summary>
public sealed class MenusRoute : Route
{
    public override void Start(Pilot pilot) => pilot.OpenTitle();

    public override void Play(Pilot pilot)
    {
        Look(pilot, "title");
        pilot.Click("entries/open-settings");
        ChangeSettings(pilot);
        ReadAbout(pilot);
        SwitchClassroomOn(pilot);
        Close(pilot, "settings");
        pilot.Click("teaching-folder");
        PassGate(pilot);

        pilot.Click("first-game");
        Look(pilot, "heroes");
        Close(pilot, "heroes");
        pilot.NewGame();
        pilot.Settle();
        UsePauseMenu(pilot);
        if (pilot.App.Platform.IsDebug) UseDebugPanels(pilot);

        pilot.QuitToTitle();
        Look(pilot, "title-with-game");
        // Both endings need the game begun above: one adds a second beside it, the other replaces
        // it.
        if (pilot.App.Platform.HasSaveSlots) ManageSlots(pilot);
        else KeepThenReplaceGame(pilot);
        pilot.Settle();
    }

    /// <summary>Gets the sum wrong once, then right.</summary>
    public static void PassGate(Pilot pilot)
    {
        // The label is kept and its text read afresh each time, since the sum changes after a
        // wrong answer.
        var sum = pilot.Shown("parental-gate/sum").Require<Label>();
        pilot.Click("digit-1");
        Look(pilot, "gate");
        pilot.Click("digit-0");
        // Typed digits follow the equals sign, so a text that ends there again has been cleared
        // and is ready for an answer.
        pilot.WaitUntil("another sum", () => sum.Text.EndsWith("= "), 1);
        // The answer is taken from fixed places in the text. In a sum laid out as "20 + 5 = ",
        // characters 0 and 5 are 2 and 5, typed as 25. Another layout, or a sum with a carry,
        // would need real arithmetic here.
        pilot.Click($"digit-{sum.Text[0]}");
        pilot.Click($"digit-{sum.Text[5]}");
        pilot.WaitUntil("the gate to open", () => !sum.Entity.IsActive, 2);
        pilot.Tick(2);
    }

    private static void ChangeSettings(Pilot pilot)
    {
        var settings = SettingsManager.Instance.SettingsData;
        pilot.Click("settings/tunes");
        // Music and sound are muted in turn and checked in opposite states, so a button wired to
        // the wrong flag is caught. Both end unmuted.
        pilot.Expect(settings is { IsMusicMuted: true, IsSoundMuted: false });
        Look(pilot, "settings");
        pilot.Click("settings/sounds");
        pilot.Click("settings/tunes");
        pilot.Expect(settings is { IsMusicMuted: false, IsSoundMuted: true });
        pilot.Click("settings/sounds");
        SwapLanguage(pilot);
        // The second swap restores the language that the first one left, if that was English or
        // French.
        SwapLanguage(pilot);
    }

    private static void SwapLanguage(Pilot pilot)
    {
        var other = pilot.App.Translations.Language == "en" ? "fr" : "en";
        pilot.Click("settings/language");
        pilot.Click($"languages/{other}");
        pilot.Expect(pilot.App.Translations.Language == other);
        Look(pilot, "languages");
        Close(pilot, "languages");
    }

    private static void ReadAbout(Pilot pilot)
    {
        foreach (var page in new[] { "credits", "notices" })
        {
            pilot.Click($"open-{page}");
            Look(pilot, page);
            Close(pilot, page);
        }

        pilot.Click("open-store");
        // The store is followed only as far as the gate, which is then closed unanswered.
        pilot.Reach(pilot.Shown("digit-0"));
        Close(pilot, "parental-gate");
    }

    private static void SwitchClassroomOn(Pilot pilot)
    {
        pilot.Click("settings/teachers");
        // Pressed before any code is typed, so the refusal is seen first.
        pilot.Click("teacher/switch");
        pilot.Shown("teacher/wrong");
        pilot.Click("teacher/code");
        pilot.Type(SchoolsFeaturesPopup.TeacherCode);
        pilot.Press(Key.Enter);
        pilot.Expect(SchoolsFeaturesPopup.IsEnabled);
        Look(pilot, "teacher");
        Close(pilot, "teacher");
    }

    private static void UsePauseMenu(Pilot pilot)
    {
        pilot.OpenMenu();
        Look(pilot, "menu");
        pilot.Click("open-help");
        // The first question is skipped, and each picture is taken before the next click. With
        // three questions the loop takes two pictures and the one after it shows the last answer.
        foreach (var question in pilot.App.Scenes.FindAll<FAQItemButton>().Skip(1))
        {
            Look(pilot, "help");
            pilot.Click(question);
            pilot.Expect(pilot.Find<FAQWindow>().SelectedItem == question.Item);
        }

        Look(pilot, "help");
        pilot.Click("help/close");
        pilot.Click("pause-menu/open-settings");
        pilot.Click("open-terms");
        PassGate(pilot);
        // Swapped only once here, so the game goes on in the other language. Resuming then passes
        // through the loading screen, which Arrive expects.
        SwapLanguage(pilot);
        Close(pilot, "settings");
        pilot.Click("resume");
        Arrive(pilot);
    }

    private static void UseDebugPanels(Pilot pilot)
    {
        pilot.OpenMenu();
        pilot.Click("quality/Low");
        pilot.Expect(pilot.App.Stage.Quality == 0);
        pilot.Click("quality/Shadows");
        pilot.Click("quality/Culling");
        pilot.Click("quality/High");
        pilot.Click("open-time-machine");
        // Single throws unless exactly one row stands for this quest.
        var friend = pilot.App.Scenes.FindAll<TimeMachineQuest>()
            .Single(row => row.Quest.Id == "friend");
        pilot.Click(friend);
        Look(pilot, "time-machine");
        pilot.Click("time-machine/load");
        Arrive(pilot);
        // Loading at the second quest must count the one before it as done.
        pilot.ExpectCompleted("guardian");
    }

    private static void ManageSlots(Pilot pilot)
    {
        var first = pilot.Game.Id;
        pilot.NewGame(PlayerCharacter.Devezud);
        pilot.Settle();
        pilot.QuitToTitle();
        pilot.Click("current-slot");
        Look(pilot, "slots");
        Close(pilot, "slots");

        pilot.Click("current-slot");
        var cards = pilot.Find<SaveSlotSelectionView>().Items;
        // The older game is made current and then erased, so that Continue has to fall back on the
        // other one, known by its hero.
        pilot.Click(cards.Single(card => card.GameData.Id == first));
        pilot.Expect(pilot.Game.Id == first);
        pilot.Click("current-slot");
        pilot.Click(cards.Single(card => card.GameData.Id == first).Entity.Find("./delete")!);
        Look(pilot, "warning");
        pilot.Click("warning/confirm");
        // Expects just the two games made by this route; a further save would keep the count above
        // one. The list was fetched when the slots were first opened and must follow the deletion.
        pilot.WaitUntil("the game to be erased", () => cards.Count == 1, 2);
        Close(pilot, "slots");
        pilot.Continue();
        pilot.Expect(Player.PlayerCharacter == PlayerCharacter.Devezud);
    }

    private static void KeepThenReplaceGame(Pilot pilot)
    {
        var first = pilot.Game.Id;
        // Cancelling the warning must keep the old game under its id. NewGame then goes through
        // with it, and a single save file with another id must remain.
        pilot.Click("entries/new-game");
        pilot.Click("heroes/start");
        Look(pilot, "warning");
        pilot.Click("warning/cancel");
        Close(pilot, "heroes");
        pilot.Expect(pilot.Game.Id == first);
        pilot.NewGame();
        pilot.Expect(pilot.Game.Id != first && pilot.App.Files.List("GameData-*.json").Count() == 1);
    }

    private static void Arrive(Pilot pilot)
    {
        // The loading scene is awaited first, because the player of the scene being left could
        // otherwise satisfy the next wait.
        pilot.WaitForScene(SceneNames.Loading);
        Look(pilot, "loading");
        pilot.WaitUntil("the saved place", () => Player.InScene is not null);
        pilot.Settle();
    }

    private static void Look(Pilot pilot, string subject)
    {
        pilot.Wait(0.6f);
        pilot.Shot(subject);
    }

    /// <summary>By the cancel key where there is one, which must close this window alone.</summary>
    private static void Close(Pilot pilot, string name)
    {
        var window = pilot.Shown(name);
        // The close button is looked up even where the key does the closing, so it has to be
        // present on either kind of machine.
        var button = pilot.Reach(pilot.Shown($"{name}/close"));
        if (pilot.HasTouchControls) pilot.ClickAt(button);
        else pilot.Press(Key.Escape);
        pilot.WaitUntil($"'{name}' to close", () => !window.IsActive, 1);
    }
}
