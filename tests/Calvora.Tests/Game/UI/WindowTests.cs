/*
 * Plays the dialogue, item box, taken notice, picture popup, journal and cursor inside a running
 * test game and checks what is shown, what is answered and whether the player has control back. A
 * test opens a pilot, opens a window through its own API or through the world, sends keys, clicks
 * or pointer moves, and lets game time pass before asserting. The waits belong to the scenario:
 * the same press can mean something else while a window is still opening or closing. `HasControl`
 * shows whether a window still holds its lock. `Result` reads a finished dialogue answer, and
 * `Dish` records what the item box reports.
 */
using System.Numerics;
using Calvora.Engine.Cameras;
using Calvora.Engine.Content;
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Localization;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Quests.Journal;
using Core.Scripts.Runtime.Localization;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.UI;

/// <summary>The windows that hold the player, operated through real input.</summary>
public sealed class WindowTests
{
    /// <summary>
    /// The order matters, since tests address these by position: index 0 is "yes", 1 is "no" and 2
    /// is the grey one that cannot be chosen.
    /// </summary>
    private static readonly DialoguePopup.ActionOption[] Choices =
    [
        new() { Id = "yes", Text = "Yes" },
        new() { Id = "no", Text = "No" },
        new() { Id = "dear", Text = "Too dear", IsDisabled = true },
    ];

    /// <summary>
    /// Choosing takes two clicks on the same answer when there are several: the first selects, the
    /// second confirms. Clicking a different answer only moves the selection, so "yes" then "no"
    /// leaves the question open, and the next click on "no" settles it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestionIsPagedThenSelectedThenConfirmed(bool onPhone)
    {
        using var pilot = TestHud.Open(onPhone: onPhone);
        // Three dashes part the pages, and the spaces around them are deliberately uneven: the
        // page must read "One", not " One ".
        var answer = DialogueSystem.Show("Dromo", null, " One --- Two ---Three", Choices);
        var window = pilot.Dialogue!;

        // A press straight after opening leaves page one up. The page turns on the press that
        // follows the 0.6 second wait.
        pilot.PressInteract();
        Assert.Equal("One", window.Text);
        pilot.Wait(0.6f);
        pilot.PressInteract();
        Assert.Equal("Two", window.Text);
        // The click zone and the interact key both move the dialogue on, so one of each leads from
        // page two to the question.
        pilot.Click("dialogue/click-zone");
        pilot.PressInteract();
        Assert.True(pilot.IsAsked);
        Assert.True(pilot.Find("dialogue/choose-hint").IsActive, "it says that an answer is clicked");

        // The grey answer's button can be clicked, but nothing becomes chosen, so `ChosenAction`
        // is still null.
        pilot.Click(window.ActionButtons[2]);
        Assert.Null(window.ChosenAction);
        pilot.Click(window.ActionButtons[0]);
        pilot.Click(window.ActionButtons[1]);
        Assert.False(answer.IsCompleted || pilot.HasControl);
        pilot.Click(window.ActionButtons[1]);
        pilot.WaitForControl(1);
        Assert.Equal("no", Result(answer));
    }

    /// <summary>
    /// With the keys alone: the first arrow takes the answer on its side, the next step along the answers, past grey
    /// ones and round, and Space confirms.
    /// </summary>
    [Fact]
    public void TheArrowsChooseAnAnswerAndSpaceConfirmsIt()
    {
        using var pilot = TestHud.Open();
        // The grey answer is put in the middle, so that stepping between "yes" and "no" has to
        // jump over it in one direction and wrap round the end in the other.
        var answer = DialogueSystem.Show("Dromo", null, "Well?", [Choices[0], Choices[2], Choices[1]]);
        var window = pilot.Dialogue!;
        pilot.PressInteract();
        Assert.True(pilot.IsAsked);

        var chosen = new List<string?>();
        foreach (var key in new[] { Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.LeftArrow, Key.UpArrow })
        {
            pilot.Press(key);
            chosen.Add(window.ChosenAction?.Id);
        }
        // Traced over yes, grey, no: the first Right takes the right-hand "no", the second wraps
        // to "yes", the third skips the grey one to "no", Left skips back to "yes", and Up,
        // stepping backwards like Left, wraps to "no".
        Assert.Equal(["no", "yes", "no", "yes", "no"], chosen);
        Assert.True(pilot.Find("dialogue/confirm-hint").IsActive, "it says how to confirm");
        // Down steps forwards from "no" and wraps to "yes", so the confirmed answer is the one
        // reached here and not the last in the list above.
        pilot.Press(Key.DownArrow);
        pilot.Wait(0.6f);
        pilot.PressInteract();
        pilot.WaitForControl(1);
        Assert.Equal("yes", Result(answer));
    }

    // Of three answers, the first arrow starts where reading does: right or down at the first, left or up at the last.
    [Theory]
    [InlineData(Key.RightArrow, "a")]
    [InlineData(Key.DownArrow, "a")]
    [InlineData(Key.LeftArrow, "c")]
    public void TheFirstArrowAmongThreeAnswersStartsAtAnEnd(Key key, string first)
    {
        using var pilot = TestHud.Open();
        DialogueSystem.Show("Aristote", null, "Why?", [new() { Id = "a", Text = "A" }, new() { Id = "b", Text = "B" }, new() { Id = "c", Text = "C" }]);
        pilot.PressInteract();
        pilot.Press(key);
        // The same Right key took the last answer in the test above, where just two could be
        // picked. With three to pick from it begins at the first.
        Assert.Equal(first, pilot.Dialogue!.ChosenAction?.Id);
    }

    // A touch screen's window lies over its interaction button, so there a lone answer is tapped like any other.
    [Theory]
    [InlineData(false, false, "thanks")]
    [InlineData(false, true, null)]
    [InlineData(true, false, null)]
    public void SpaceTakesALoneAnswerButNeverAGreyOne(bool onPhone, bool isDisabled, string? taken)
    {
        using var pilot = TestHud.Open(onPhone: onPhone);
        var chosen = new List<string>();
        var answer = DialogueSystem.Show(
            "Dromo", null, "Coins for you. --- Here.", [new() { Id = "thanks", Text = "Thank you!", IsDisabled = isDisabled }]);
        // The event is recorded next to the task's result, so that a refused press must raise
        // nothing and an accepted one must raise it exactly once.
        pilot.Dialogue!.ChoiceChanged += (_, e) => chosen.Add(e.ChoiceId);

        pilot.Wait(0.6f);
        pilot.PressInteract();
        Assert.True(pilot.IsAsked, "the first press turns the page");
        // The hint to click an answer is shown in just the cases where the key will not take it:
        // on a phone, or when the answer is grey.
        Assert.Equal(taken is null, pilot.Find("dialogue/choose-hint").IsActive);
        pilot.PressInteract();
        pilot.Wait(0.5f);

        Assert.Equal(taken is not null, answer.IsCompleted);
        Assert.Equal(taken is null ? [] : [taken], chosen);
        if (taken is not null) Assert.Equal(taken, Result(answer));
    }

    // With nothing to weigh it against, the click that picks a lone answer also confirms it, by mouse or by finger.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OneClickTakesALoneAnswerButNeverAGreyOne(bool onPhone, bool isDisabled)
    {
        using var pilot = TestHud.Open(onPhone: onPhone);
        var answer = DialogueSystem.Show(
            "Dromo", null, "Coins for you.", [new() { Id = "thanks", Text = "Thank you!", IsDisabled = isDisabled }]);
        // A single page needs no press: once this time has passed the question is already being
        // asked.
        pilot.Wait(0.6f);
        Assert.True(pilot.IsAsked);

        pilot.Click(pilot.Dialogue!.ActionButtons[0]);
        pilot.Wait(0.5f);

        Assert.Equal(!isDisabled, answer.IsCompleted);
        if (!isDisabled) Assert.Equal("thanks", Result(answer));
    }

    /// <summary>
    /// Showing a second dialogue completes the first with null, which is a delivered answer and not
    /// a pending one, as `Result` insists on completion. Control stays withheld because the second
    /// dialogue is now up.
    /// </summary>
    [Fact]
    public void ADisplacedDialogueEndsAndGivesItsLockBack()
    {
        using var pilot = TestHud.Open();
        var first = DialogueSystem.Show("Dromo", null, "First?", Choices);
        var second = DialogueSystem.Show("Dromo", null, "Second.");
        pilot.Tick();

        Assert.Null(Result(first));
        Assert.False(pilot.HasControl);
        pilot.Settle(5);
        Assert.True(second.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Using the lamp opens its box and leaves the item in the world as `Pickable`. The interact
    /// press then accepts the offer, which closes the box and turns the item to `Picked`.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePressOpensTheItemBoxAndAnotherTakesTheItem(bool onPhone)
    {
        using var pilot = TestHud.Open(
            "- { name: lamp, template: world/item, at: [22, 0], with: { item: t/lamp } }", onPhone);
        var lamp = pilot.Asset<Item>("t/lamp");

        pilot.Use("lamp");
        pilot.Wait(0.5f);
        Assert.True(HUDItemDescription.Instance.IsOpen);
        Assert.Equal(Item.ItemState.Pickable, lamp.State);

        pilot.PressInteract();
        pilot.WaitForControl(2);
        Assert.False(HUDItemDescription.Instance.IsOpen);
        Assert.Equal(Item.ItemState.Picked, lamp.State);
    }

    // The card that offers a thing to take stands clear of the hero who takes it, on a phone's larger card too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheItemBoxNeverCoversTheHerosBodyOrFace(bool onPhone)
    {
        using var pilot = TestHud.Open(
            "- { name: lamp, template: world/item, at: [22, 0], with: { item: t/lamp } }", onPhone);
        pilot.Use("lamp");
        pilot.Wait(1);

        var bounds = pilot.Player.Bounds;
        // The lowest 15% of the hero is left out, so the card may cover the feet. For a hero 2
        // units tall standing at 0, the protected part starts at 0.3.
        var above = bounds.Min with { Y = bounds.Bottom + (bounds.Height * 0.15f) };
        // The camera turns both world corners into interface coordinates, the space in which the
        // card's rectangle is measured, so the two can be compared.
        var hero = Rect.Between(pilot.App.Camera.ToInterface(above), pilot.App.Camera.ToInterface(bounds.Max));
        var card = Box.Of(pilot.Shown("item-box/panel")).ScreenRect;
        Assert.False(card.Overlaps(hero), $"the card {card} over the hero {hero}");
        // Y grows upwards here: the card may not go below 0, and its top must stay at least 150
        // under the frame's top edge.
        Assert.True(card.Bottom >= 0 && card.Top <= Stage.Frame.Top - 150, $"{card} between the top band and the foot");
    }

    // Whether taken straight away or from its box, a thing that leaves the world is named, with its picture, as it
    // goes into the bag; the notice then leaves by itself.
    [Theory]
    [InlineData("cup", "en", "In your bag:")]
    [InlineData("lamp", "fr", "Dans ton sac")]
    public void ATakenThingIsNamedForAMomentWithItsPicture(string item, string language, string said)
    {
        using var pilot = TestHud.Open($"- {{ name: {item}, template: world/item, at: [22, 0], with: {{ item: t/{item} }} }}");
        // The language is set before the item is used, so the notice is worded in it.
        pilot.App.Translations.Language = language;
        var notice = pilot.Find<HUDTakenNotice>();

        pilot.Use(item);
        // Some things are taken on use and others open a box first. The extra press is needed just
        // for the latter, and both ways must end in the same notice.
        if (HUDItemDescription.Instance.IsOpen) pilot.PressInteract();
        pilot.Wait(0.5f);
        Assert.Equal(Item.ItemState.Picked, pilot.Asset<Item>($"t/{item}").State);
        Assert.Equal(pilot.Asset<Item>($"t/{item}"), notice.LastShown);
        var text = pilot.Shown("taken-notice/text").Require<Label>().Text;
        Assert.True(text.StartsWith(said) && text.EndsWith(notice.LastShown!.Name), text);
        Assert.True(pilot.Find("taken-notice/picture-frame/picture").IsActive);

        // The notice fades, so its alpha is checked, with a small margin, 4 seconds after the
        // taking.
        pilot.Wait(3.5f);
        Assert.True(notice.Entity.Require<CanvasGroup>().Alpha < 0.01f, "it has gone");
    }

    /// <summary>
    /// One Escape must do one thing: close the box. It may not also open the menu, take the lamp or
    /// keep the player locked.
    /// </summary>
    [Fact]
    public void CancelClosesTheItemBoxWithoutAnAnswerAndOpensNoMenu()
    {
        using var pilot = TestHud.Open("- { name: lamp, template: world/item, at: [22, 0], with: { item: t/lamp } }");
        pilot.Use("lamp");
        pilot.Wait(0.5f);

        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        Assert.False(HUDItemDescription.Instance.IsOpen || pilot.Find<HUDMenu>().IsOpen);
        Assert.Equal((Item.ItemState.Pickable, true), (pilot.Asset<Item>("t/lamp").State, pilot.HasControl));
    }

    [Fact]
    public void TheItemBoxAnswersWithTheChosenActionAndWalkingAwayGivesNoAnswer()
    {
        using var pilot = TestHud.Open();
        var (box, dish) = (HUDItemDescription.Instance, new Dish(pilot.Asset<Item>("t/lamp")));
        List<HUDItemDescription.ActionOption> options = [new("a", "hud.walk"), new("b", "hud.space")];

        box.Open(dish, options);
        pilot.Wait(0.5f);
        // Clicking an action selects it, and the separate confirm button sends it to the item.
        pilot.Click(box.ActionButtons[1]);
        pilot.Click("item-box/confirm");
        Assert.Equal(["b"], dish.Answers);

        box.Open(dish, options);
        pilot.Wait(0.2f);
        // With the box open, an arrow key walks the hero off and does not step through the
        // options. `Dish` would record even a null answer, so an unchanged list proves that
        // `Action` was not called again.
        pilot.Press(Key.RightArrow);
        Assert.Equal(["b"], dish.Answers);
        Assert.True(!box.IsOpen && pilot.HasControl);
    }

    /// <summary>
    /// The finger that steers the stick is still down when the popup opens, moves and is asked to
    /// close. The popup must still be open then, and after the finger lifts its close button gives
    /// control back.
    /// </summary>
    [Fact]
    public void APopupOpenedUnderAHeldStickStaysUntilTheFingerIsLifted()
    {
        using var pilot = TestHud.Open(onPhone: true);
        var popup = pilot.Find<ImagePopup>();
        var (stick, start) = (Box.Of(pilot.Find("stick/knob")).ScreenCenter, pilot.Player.Entity.WorldPosition.X);
        pilot.Point(PointerPhase.Down, stick);
        pilot.Point(PointerPhase.Move, stick + new Vector2(90, 0));
        pilot.Wait(0.5f);
        // Confirms that the stick really was steering before the popup opens; otherwise the rest
        // would prove nothing.
        Assert.True(pilot.Player.Entity.WorldPosition.X > start + 0.5f);

        popup.Open(pilot.App.Art.Sprite("kit/props#lamp"));
        pilot.Wait(0.5f);
        pilot.Point(PointerPhase.Move, stick + new Vector2(90, 30));
        popup.Close();
        Assert.True(popup.IsOpen);

        pilot.Point(PointerPhase.Up, stick);
        pilot.Click("image-popup/close");
        pilot.WaitForControl(1);
    }

    [Fact]
    public void APictureIsNamedUnderItAndAnUnnamedOneKeepsNoEarlierName()
    {
        using var pilot = TestHud.Open();
        var (popup, lamp) = (pilot.Find<ImagePopup>(), pilot.App.Art.Sprite("kit/props#lamp"));
        var caption = pilot.Find("image-popup/caption");

        popup.Open(lamp, new LocalizedString("places.forum"));
        pilot.Wait(0.5f);
        Assert.Equal(pilot.App.Translations.Find("places.forum"), caption.Require<Label>().Text);
        pilot.Press(Key.Escape);
        pilot.WaitForControl(1);

        // The same popup and caption serve both openings, so the forum's name would linger if
        // opening without a name did not switch the caption off.
        popup.Open(lamp);
        pilot.Wait(0.5f);
        Assert.False(caption.IsActive);
    }

    /// <summary>
    /// Stepping wraps at both ends. From index 1 (amphora), Right gives the lamp, D goes round to
    /// the loaf, and the previous button goes back round to the lamp.
    /// </summary>
    [Fact]
    public void ASetOfPicturesStepsByKeyAndArrowEachNamedAndOnlyUpOrDownPutsItAway()
    {
        using var pilot = TestHud.Open();
        var (popup, image) = (pilot.Find<ImagePopup>(), pilot.Find("image-popup/picture").Require<Image>());
        var caption = pilot.Find("image-popup/caption");
        Sprite Art(string id) => pilot.App.Art.Sprite($"kit/props#{id}");
        Picture[] set =
        [
            new(Art("loaf"), new LocalizedString("places.forum")),
            new(Art("amphora"), null),
            new(Art("lamp"), new LocalizedString("places.domus")),
        ];
        // Compares sprites by reference, which relies on `Art` returning the same instance for the
        // same id. A null name means that the caption must be hidden, not blank.
        void Shows(string art, string? name)
        {
            Assert.Same(Art(art), image.Sprite);
            Assert.Equal(name is not null, caption.IsActive);
            if (name is not null) Assert.Equal(pilot.App.Translations.Find(name), caption.Require<Label>().Text);
        }

        // The key that walked the hero up to it is still held as it opens: it turns nothing.
        pilot.Hold(Key.RightArrow);
        popup.Open(set, 1);
        pilot.Wait(0.5f);
        Shows("amphora", null);
        // The release gets a tick of its own, so that the next press of the same key counts as a
        // new one.
        pilot.Release(Key.RightArrow);
        pilot.Tick();

        pilot.Press(Key.RightArrow);
        Shows("lamp", "places.domus");
        pilot.Press(Key.D);
        Shows("loaf", "places.forum");
        pilot.Click("image-popup/previous");
        Shows("lamp", "places.domus");
        Assert.True(popup.IsOpen);
        pilot.Press(Key.UpArrow);
        pilot.WaitForControl(1);

        // A shorter set after the cursor stood at the end of a longer one, then a single picture without arrows.
        popup.Open(set[..2], 0);
        pilot.Wait(0.5f);
        Shows("loaf", "places.forum");
        // Left from index 0 wraps to index 1, the end of this two-picture set, and not to index 2
        // where the longer set stood.
        pilot.Press(Key.LeftArrow);
        Shows("amphora", null);
        pilot.Press(Key.Escape);
        pilot.WaitForControl(1);
        popup.Open(Art("lamp"));
        pilot.Wait(0.5f);
        Assert.False(pilot.Find("image-popup/browse").IsActive);
        // A single picture has nothing to turn to, so here a sideways arrow puts it away, unlike
        // in a set.
        pilot.Press(Key.RightArrow);
        pilot.WaitForControl(1);
    }

    /// <summary>
    /// The set holds the amphora and the loaf, so a picture of the loaf passes and one of the lamp
    /// is reported. Other findings are ignored, as only this message is looked for.
    /// </summary>
    [Theory]
    [InlineData("loaf", false)]
    [InlineData("lamp", true)]
    public void APictureHungInASetMustBeOneOfIt(string picture, bool reported)
    {
        using var app = TestApp.Create(("scenes/test.yaml", $$"""
            objects:
              - { template: hud/image-popup }
              - template: world/picture
                with: { picture: kit/props#{{picture}}, set: [{ sprite: kit/props#amphora }, { sprite: kit/props#loaf }] }
            """));
        app.Scenes.Inspect("test");
        var findings = new Findings();

        app.Find<DisplayImageInteractable>().Check(findings);

        Assert.Equal(reported, findings.Messages.Any(message => message.Contains("not one of its set")));
    }

    /// <summary>
    /// `IsOpen` stays true while the popup is closing, and `Closed` is raised once the closing has
    /// run its course. Opening again in between calls the closing off: no event, and control still
    /// withheld. The two openings must then be balanced by one completed close, even if `Close` is
    /// called twice.
    /// </summary>
    [Fact]
    public void APopupReopenedOrClosedTwiceWhileClosingLeaksNoLockAndClosesOnce()
    {
        using var pilot = TestHud.Open();
        var (popup, closes) = (pilot.Find<ImagePopup>(), 0);
        popup.Closed += (_, _) => closes++;

        popup.Open();
        pilot.Tick();
        pilot.Press(Key.Escape);
        Assert.True(popup.IsOpen);
        pilot.Wait(0.3f);
        popup.Close();
        popup.Open();
        pilot.Wait(0.5f);
        Assert.Equal((0, false), (closes, pilot.HasControl));

        popup.Close();
        popup.Close();
        pilot.Wait(0.5f);
        Assert.Equal((1, true), (closes, pilot.HasControl));
    }

    /// <summary>
    /// Hides the journal's button in three ways: directly, behind the letterbox and behind a
    /// dialogue. The obstacles follow one another in one game, so each must be fully undone before
    /// the next. The dialogue is undone by letting it play out.
    /// </summary>
    [Fact]
    public void TheJournalsKeyWorksOnlyWhileItsButtonIsInView()
    {
        using var pilot = TestHud.Open();
        var (journal, button) = (pilot.Find<QuestJournal>(), pilot.Find("journal-button").Require<HUDTopButton>());
        (Action Cover, Action Uncover)[] obstacles =
        [
            (button.Hide, button.Show),
            (() => HUDMain.LetterBox(true), () => HUDMain.LetterBox(false)),
            (() => DialogueSystem.Show("Dromo", null, "Wait."), () => pilot.Settle()),
        ];
        foreach (var (cover, uncover) in obstacles)
        {
            cover();
            pilot.Wait(1);
            pilot.Press(Key.L);
            Assert.False(journal.IsOpen);
            uncover();
            pilot.Wait(1);
        }

        // With nothing in the way the same key opens the journal, which shows that the refusals
        // above came from the obstacles.
        pilot.Press(Key.L);
        Assert.True(journal.IsOpen && !pilot.HasControl);
    }

    [Fact]
    public void TheJournalReopenedWhileClosingStaysAndLeaksNoLock()
    {
        using var pilot = TestHud.Open();
        var (journal, closes) = (pilot.Find<QuestJournal>(), 0);
        journal.Closed += (_, _) => closes++;

        // Closing a journal that was never opened must count as nothing, and so must a close
        // overtaken by an opening. The repeated `Open` may not take a second lock, or the single
        // completed close below would leave the player stuck.
        journal.Close();
        journal.Open();
        journal.Close();
        journal.Open();
        journal.Open();
        pilot.Wait(0.5f);
        Assert.Equal((0, false), (closes, pilot.HasControl));

        pilot.Press(Key.Escape);
        // The second Escape arrives while the journal is already closing and may neither raise
        // `Closed` again nor open anything that keeps control.
        pilot.Press(Key.Escape);
        pilot.Wait(0.5f);
        Assert.Equal((1, true), (closes, pilot.HasControl));
    }

    /// <summary>
    /// Resting for 3.2 seconds hides the pointer but keeps its hover picture. Moving it to a spot
    /// clear of buttons brings it back in its plain form within one tick.
    /// </summary>
    [Fact]
    public void TheCursorIsGildedOverAButtonAndHiddenAtRest()
    {
        using var pilot = TestHud.Open();
        pilot.Point(PointerPhase.Move, Box.Of(pilot.Find("journal-button")).ScreenCenter);
        pilot.Wait(3.2f);
        Assert.Equal(("ui/kit#cursor-hover", false), (pilot.App.Screen.Cursor?.Id, pilot.App.Screen.CursorVisible));

        pilot.Point(PointerPhase.Move, new Vector2(960, 540));
        pilot.Tick();
        Assert.Equal(("ui/kit#cursor", true), (pilot.App.Screen.Cursor?.Id, pilot.App.Screen.CursorVisible));
    }

    /// <summary>
    /// Asserts completion first, because reading `Result` on an unfinished task would block the
    /// test instead of failing it.
    /// </summary>
    private static string? Result(Task<string?> answer)
    {
        Assert.True(answer.IsCompletedSuccessfully);
        return answer.Result;
    }

    /// <summary>
    /// An item for the box that borrows the picture of a real `Item` and keeps the answers in the
    /// order they arrive, null included.
    /// </summary>
    private sealed record Dish(Item State) : IItem
    {
        public List<string?> Answers { get; } = [];

        public Sprite? DescriptionSprite => State.Sprite;

        public void Action(string? actionId) => Answers.Add(actionId);

        public bool IsPickable() => true;
    }
}
