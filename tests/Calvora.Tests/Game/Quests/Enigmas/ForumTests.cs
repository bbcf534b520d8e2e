/*
 * Plays the forum quest from end to end through a Pilot, which talks, walks, waits and reloads as
 * a player would, and checks the game's state, the lines heard and what the screen shows. StartAt
 * opens a saved game with the quest at a named step: "catch-hens" for the errands that free the
 * hens, "last-hen" for the musician's dance, "bring-back" for the return to Zavarava. An errand
 * takes three talks, with the one in need, the holder of the cure and the one in need again, after
 * which a hen runs loose until she is caught. The dance tests share StartDance, which stops as the
 * clock starts, and DanceUntilSentAway, which goes on to the closing fade.
 */
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Calvora.Tests.Game.UI;
using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Quests.Enigmas.Forum;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.Quests.Enigmas;

public sealed class ForumTests
{
    /// <summary>
    /// Two errands are left in different states before the load: the candidate's hen is in the bag,
    /// while the fishmonger's errand is done but the hen it frees is not caught. The load must keep
    /// the first and put the second back to its beginning.
    /// </summary>
    [Fact]
    public void ALoadKeepsTheHensCaughtAndUndoesAProblemWhoseHenWasNot()
    {
        using var pilot = StartAt("catch-hens");
        ForumRoute.Help(pilot, "candidate", "painter", "muddy-toga");
        // These three talks ask, fetch and deliver but stop short of the catch, which is where
        // they differ from Help above.
        pilot.Talk("fishmonger");
        pilot.Talk("smith");
        pilot.Talk("fishmonger");

        pilot.Reload();
        pilot.Wait(1);

        // The list must hold this one id: a second entry would mean that the fishmonger's hen had
        // been counted without being caught.
        Assert.Equal(["forum/brown-hen"], pilot.Game.EnigmasStates.ForumState.PickedChickens);
        Assert.Equal("So far: 1 of 5", ((QuestTask)pilot.Quest("forum").Step!).Subtasks.Single().Name);
        Assert.InRange(pilot.Player.Entity.WorldPosition.X, 34, 40);
        Assert.False(pilot.Find("candidate").Require<ForumNPC>().CanInteract);
        Assert.False(pilot.Find("muddy-toga/stuck").IsActive);
        // No hen may be left running from the undone errand, and the next line then plays that
        // errand again from its first talk, which would fail if the smith or the fishmonger still
        // took it as done.
        Assert.Empty(LooseHens(pilot));
        ForumRoute.Help(pilot, "fishmonger", "smith", "lost-weight");
        Assert.Empty(pilot.App.Journal.TakeErrors());
    }

    // A caught hen is named as it goes into the bag, with the count that the journal keeps, as a thing picked up is;
    // the hens that a load brings back are not named again.
    [Fact]
    public void ACaughtHenIsNamedWithTheCountSoFarAndALoadNamesNone()
    {
        using var pilot = StartAt("catch-hens");
        ForumRoute.Help(pilot, "candidate", "painter", "muddy-toga");
        var notice = pilot.Find<HUDTakenNotice>();
        Assert.Equal("forum/brown-hen", notice.LastShown?.Id);
        Assert.Equal("So far: 1 of 5", pilot.TextOf("taken-notice/count"));
        Assert.True(pilot.Find("taken-notice/count").IsActive);

        pilot.Reload();
        pilot.Wait(1);
        // The notice is looked up afresh after the reload, so that the check reads the one in the
        // loaded scene and not the one that named the hen earlier.
        Assert.Null(pilot.Find<HUDTakenNotice>().LastShown);
    }

    // The musician's hen is asked for by a task of her own, and still counts on from the four before her.
    [Fact]
    public void TheGoldenHenIsNamedWithTheFinishedCount()
    {
        using var pilot = StartAt("last-hen");
        // The hen goes straight into the shared inventory, without the dance, so the notice has to
        // come from the item's arrival and not from anything the musician does.
        InventoryData.Shared.Put(pilot.Asset<Item>("forum/golden-hen"));
        pilot.Wait(0.5f);

        Assert.Equal("forum/golden-hen", pilot.Find<HUDTakenNotice>().LastShown?.Id);
        Assert.True(pilot.Find("taken-notice/count").IsActive, "the notice names the hen without a count");
        Assert.Equal("So far: 5 of 5", pilot.TextOf("taken-notice/count"));
    }

    /// <summary>
    /// The incense is the priest's errand. The candidate answers it with a refusal and the hand
    /// keeps it; the hand is emptied when the priest gets it.
    /// </summary>
    [Fact]
    public void AnErrandShownToTheWrongPersonStaysInHandForTheRightOne()
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk("priest");
        pilot.Talk("incense-seller");
        pilot.Talk("candidate");
        Assert.True(pilot.HasHeard("forum.candidate.wrong"));
        Assert.Equal("forum/incense", pilot.Player.Stuff.HandSlot.GetItem()?.Id);

        pilot.Talk("priest");
        Assert.True(pilot.HasHeard("forum.priest.good"));
        Assert.False(pilot.Player.Stuff.HandSlot.HasItem());
    }

    /// <summary>
    /// The fishmonger is asked while the hand already holds the incense, so the smith does have
    /// something to give and the full hand is the one thing in the way. Delivering the incense then
    /// lets the same talk with the smith go through.
    /// </summary>
    [Fact]
    public void AGiverNamesTheErrandInHandAndKeepsItThereRatherThanSwapIt()
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk("priest");
        pilot.Talk("incense-seller");
        pilot.Talk("fishmonger");
        var smith = pilot.Find("smith").Require<ForumItemGiver>();
        // Passing true includes inactive children, so the icon is found while it is hidden;
        // otherwise the lookup would give null just when the marker is expected to be off.
        var marked = () => pilot.Find("smith").GetInChildren<QuestActorIcon>(true)!.Entity.IsActive;
        Assert.False(marked());

        pilot.Talk("smith");
        Assert.Contains(pilot.Heard, page => page.StartsWith("Your hands are full: you are carrying the <b>incense</b>."));
        Assert.False(pilot.HasHeard("forum.smith.unlocked"));
        Assert.Equal("forum/incense", pilot.Player.Stuff.HandSlot.GetItem()?.Id);

        pilot.Talk("priest");
        // The marker is given a second to follow the hand, which the priest has just emptied.
        pilot.Wait(1);
        Assert.True(marked());
        pilot.Talk("smith");
        Assert.True(pilot.HasHeard("forum.smith.unlocked"));
        Assert.Equal("forum/weight", pilot.Player.Stuff.HandSlot.GetItem()?.Id);
        Assert.True(smith.CanInteract);
    }

    /// <summary>
    /// The marker passes back and forth: candidate at first, painter once the candidate has asked,
    /// candidate again once the painter has handed over the cure. The painter's refusal, heard too
    /// early, must not light his own marker.
    /// </summary>
    [Fact]
    public void AMarkerGoesOnceItsWordIsHeardAndComesBackWithTheNextOne()
    {
        using var pilot = StartAt("catch-hens");
        bool Marked(string who) => pilot.Find(who).GetInChildren<QuestActorIcon>(true)!.Entity.IsActive;
        pilot.Wait(0.5f);
        // Whoever holds the cure has nothing to say until the one who needs it has spoken: only a refusal.
        Assert.False(Marked("painter"));
        Assert.True(Marked("candidate"));

        pilot.Talk("painter");
        Assert.False(Marked("painter"));
        pilot.Talk("candidate");
        Assert.True(Marked("painter"));
        Assert.False(Marked("candidate"));

        pilot.Talk("painter");
        Assert.False(Marked("painter"));
        Assert.True(Marked("candidate"));
    }

    // A child walking up to the painter stops on him or a step past him, facing the hen house: the apprentice sweeping
    // there must not take the press.
    [Theory]
    [InlineData(-0.4f, -1)]
    [InlineData(0, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.85f, 1)]
    public void APressByThePainterReachesHimAndNotTheApprentice(float past, int heading)
    {
        using var pilot = StartAt("catch-hens");
        pilot.Wait(0.5f);
        var painter = pilot.Find("painter");
        // The hero is not moved: the range search is asked directly what a press would reach from
        // this spot and heading. In the cases off the painter's own spot the heading points away
        // from him; at 0.85 with heading 1, he is behind the hero and must still be chosen.
        var from = new Vector2(painter.WorldPosition.X + past, 0);
        Assert.Same(painter.Require<ForumItemGiver>(), pilot.Player.FirstInRange(from, heading));
    }

    // A child chasing a loose hen presses as she runs under the hero, still holding the arrow, with a jar a stride
    // ahead: the press is for the hen, and never a roll that carries the hero past her into the jar.
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void APressAtALooseHenUnderTheHeroCatchesHer(int push)
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk("priest");
        pilot.Talk("incense-seller");
        pilot.Talk("priest");
        pilot.Settle();
        var hen = Assert.Single(LooseHens(pilot));
        var hero = pilot.Player;
        // This walks to where the hen was when the call was made. She keeps running, so the wait
        // below holds the hero still until she passes within 0.15.
        pilot.WalkTo(hen.Entity.WorldPosition);
        pilot.Push(Vector2.Zero);
        pilot.WaitUntil("the hen under the hero", () => MathF.Abs(hen.Entity.WorldPosition.X - hero.Entity.WorldPosition.X) < 0.15f);
        pilot.Push(new Vector2(push, 0));
        // Two ticks let the push take effect before the heading is read to place the jar; 1.4
        // ahead along that heading is where a roll would carry the hero into it.
        pilot.Tick(2);
        var jar = pilot.App.Scenes.FindAll<GoldAmphora>().First().Entity;
        jar.WorldPosition = hero.Entity.WorldPosition + new Vector2(hero.Heading * 1.4f, 0);

        pilot.PressInteract();
        pilot.Push(Vector2.Zero);

        // Checked straight after the press, before time moves on, so that a roll which began and
        // ended during the wait for the catch could not go unseen.
        Assert.False(hero.Entity.Require<PlayerRollingAbility>().IsActive);
        pilot.WaitUntil("the hen caught", () => !hen.CanInteract, 1);
        Assert.False(jar.IsDestroyed);
    }

    [Fact]
    public void UpHeldAtTheGreatStreetsLaneEndsInTheForumSquare()
    {
        using var pilot = StartAt("catch-hens");
        pilot.TravelTo("decumanus-maximus");
        pilot.WaitForControl();
        pilot.WalkTo(new Vector2(58.64f, 0));

        // Held on through the fade, as a child does: it must neither leave the hero under the arch nor take him back.
        pilot.Push(Vector2.UnitY);
        pilot.WaitForScene("forum");
        // Up stays held for four more seconds in the new scene, long enough for a second passage
        // back through the arch to show itself in the checks below.
        pilot.Wait(4);
        pilot.Push(Vector2.Zero);

        Assert.Equal("forum", pilot.App.Scenes.Name);
        var at = pilot.Player.Entity.WorldPosition;
        Assert.Equal(0, at.Y, 0.05);
        Assert.InRange(at.X, 1.2, 1.8);
    }

    [Fact]
    public void AFreedHenIsStillRunningAfterAVisitElsewhere()
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk("candidate");
        pilot.Talk("painter");
        pilot.Talk("candidate");

        pilot.TravelTo("decumanus-maximus");
        pilot.TravelTo("forum");

        // The hen is looked up after both journeys, since the check is about the one that the
        // returned-to scene holds.
        var hen = Assert.Single(LooseHens(pilot)).Entity;
        var track = new List<Vector2>();
        // Her place is recorded on every tick relative to her parent, so the bounds below hold
        // wherever in the forum she was set down.
        pilot.Ticked += () => track.Add(hen.WorldPosition - hen.Parent!.WorldPosition);
        pilot.Wait(30);
        // Each range has two sides: the leftmost point must pass -0.45, which proves that she
        // runs, and must not pass -1.55, which proves that she keeps to her patch. The next line
        // asks the same to the right.
        Assert.InRange(track.Min(point => point.X), -1.55f, -0.45f);
        Assert.InRange(track.Max(point => point.X), 0.45f, 1.55f);
        Assert.All(track, point => Assert.InRange(point.Y, -0.15f, 0.15f));
        Assert.False(pilot.Find("painter").Require<ForumItemGiver>().CanInteract);
    }

    /// <summary>
    /// The first payment buys the clue for the current step and the second has the hens caught,
    /// whichever of the two steps the player is at.
    /// </summary>
    [Theory]
    [InlineData("catch-hens", "forum.help.clue")]
    [InlineData("last-hen", "forum.help.last-clue")]
    public void TheApprenticeSellsAClueAndThenAllFiveHens(string step, string clue)
    {
        using var pilot = StartAt(step, sesters: 120);

        pilot.Talk("apprentice");
        pilot.Answer("pay");
        Assert.True(pilot.HasHeard(clue));
        pilot.Talk("apprentice");
        pilot.Answer("pay");
        pilot.WaitUntil("the hens are caught", () => pilot.IsAt("forum", "bring-back"));
        pilot.Talk("zavarava");
        pilot.Answer("receive");

        pilot.ExpectCompleted("forum");
        // From 120 sesters down to 30, the two payments and the ending together cost 90.
        Assert.Equal(30, pilot.Sesters);
        Assert.True(pilot.Find("flock").IsActive);
        Assert.Empty(LooseHens(pilot));
        Assert.False(pilot.Find<ForumChickenNPC>().CanInteract);
        Assert.Empty(pilot.App.Journal.TakeErrors());
    }

    [Fact]
    public void TheMusicianStartsNoSecondDanceWhileTheFirstFadesOut()
    {
        using var pilot = StartAt("last-hen");
        var musician = DanceUntilSentAway(pilot);

        // The musician must still exist here, or the next check would say nothing about whether a
        // press could start another dance during the fade.
        Assert.False(musician.IsDestroyed);
        Assert.False(musician.CanInteract);
    }

    // The golden hen dances in plain sight from the start: a press at her or at him says when she can be had.
    [Theory]
    [InlineData("musician")]
    [InlineData("dancer")]
    public void BeforeTheFortuneTellerTheMusicianSaysWhenHisHenCanBeHad(string pressed)
    {
        using var pilot = StartAt("catch-hens");
        pilot.Talk(pressed);
        Assert.True(pilot.HasHeard("forum.musician.not-yet"));
        Assert.False(pilot.HasHeard("forum.musician.rules"));
        Assert.False(pilot.Find<ForumChickenNPC>().IsReady);
        // The pattern needs a board that exists and is hidden; a missing board fails the test as a
        // visible one does.
        Assert.True(pilot.Find("board") is { IsActive: false });
    }

    [Fact]
    public void TheMusiciansClockWaitsWithItsFullTimeForThePlayersFirstStep()
    {
        using var pilot = StartAt("last-hen");
        pilot.Use("musician");
        var musician = pilot.Find<ForumChickenNPC>();
        var board = pilot.Find("board");
        pilot.ListenUntil("the board shows", () => board.IsActive);
        var clock = pilot.Find("board/time").GetInChildren<Label>()!;
        // With no dialogue open, the wait that follows can be put down to the missing first step
        // and not to unread words.
        Assert.Null(pilot.Dialogue);

        // Six seconds are enough to tell: a clock that had started with the board would read about
        // 14 instead of 20.
        pilot.Wait(6);
        Assert.True(pilot.Find("ready").IsActive);
        Assert.False(musician.IsRunning);
        Assert.Equal("20", clock.Text);
        Assert.Empty(pilot.App.Scenes.FindAll<ForumChickenThing>());

        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the dance begins", () => musician.IsRunning, limit: 1);
        pilot.Push(Vector2.Zero);
        Assert.False(pilot.Find("ready").IsActive);
        // The clock rounds up, so a dance that has run for a fraction of a second, with 19.9 left
        // for instance, still shows 20.
        Assert.Equal("20", clock.Text);
    }

    [Fact]
    public void TheMusiciansHenGoesToNoOtherGameThanHis()
    {
        using var pilot = StartAt("last-hen");
        DanceUntilSentAway(pilot);
        pilot.WaitForScene("domus");

        pilot.QuitToTitle();
        pilot.NewGame();
        // The new game gets three seconds and then settles, so that anything left over from the
        // dance, such as the hero's waking line, has time to turn up before its absence is
        // checked.
        pilot.Wait(3);
        pilot.Settle();

        Assert.False(pilot.HasHeard("forum.hero.wake-up"));
        Assert.Null(pilot.App.Scenes.Find("golden-hen"));
    }

    [Fact]
    public void TheMusiciansClockRoundsUpAndThingsFallFasterAsTheDanceGoesOn()
    {
        // Only figs fall, so that the dance lasts its whole time wherever the player stands; and nobody strolls, so
        // that the falls alone draw on the game's random numbers.
        const string Floor = "templates/forum/musician.yaml";
        var game = TestApp.Options;
        // The replacement is a YAML alias, so it relies on the template defining a fig anchor
        // earlier on, and the searched text must match the template exactly: if it did not,
        // Replace would change nothing and tiles would still fall.
        var figsOnly = game.Content.ReadText(Floor).Replace("{ template: forum/falling-tile }", "*fig");
        var content = game.Content.With((Floor, figsOnly), ("templates/forum/people.yaml", "children: []"));
        using var pilot = StartAt("last-hen", game: game with { Content = content });
        var musician = StartDance(pilot);
        var clock = pilot.Find("board/time").GetInChildren<Label>()!;
        // Taken just after the dance has begun, so times measured from it run slightly behind the
        // musician's clock. The checks below leave 0.05 s for that, at 0.95 and 19.05 instead of 1
        // and 19.
        var start = pilot.Elapsed;
        var seen = new HashSet<ForumChickenThing>();
        var falls = new List<double>();
        var shown = new List<(double At, string Text)>();
        pilot.Ticked += () =>
        {
            if (!musician.IsRunning) return;
            var at = pilot.Elapsed - start;
            shown.Add((at, clock.Text));
            // Add returns true the first time a thing is met, so this one call both counts the new
            // things and remembers them. With at most one per tick, each fall gets a time of its
            // own.
            var fresh = pilot.App.Scenes.FindAll<ForumChickenThing>().Count(seen.Add);
            Assert.InRange(fresh, 0, 1);
            if (fresh == 1) falls.Add(at);
        };
        pilot.WaitUntil("the dance ends", () => !musician.IsRunning, 30);

        Assert.All(shown.Where(sample => sample.At < 0.95), sample => Assert.Equal("20", sample.Text));
        Assert.All(shown.Where(sample => sample.At > 19.05), sample => Assert.Equal("1", sample.Text));
        // Each gap is filed under the time of the later fall: falls at 1, 3 and 4.5 give a gap of
        // 2 at 3 and one of 1.5 at 4.5.
        var gaps = falls.Zip(falls.Skip(1), (first, next) => (At: next, Gap: next - first)).ToList();
        Assert.True(MeanGap(at => at < 7) > MeanGap(at => at > 13), string.Join(" ", falls));

        // Average throws on an empty sequence, so the test also fails if no gap ends in the first
        // seven seconds or after the thirteenth.
        double MeanGap(Func<double, bool> when) => gaps.Where(gap => when(gap.At)).Average(gap => gap.Gap);
    }

    // A tile lands neither at the hero's feet, where its cross would hide, nor on the way to a ring: a
    // child who stands still, or walks to the rings round the crosses, dances the whole time.
    [Theory]
    [InlineData(false, 9)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 11)]
    public void NoTileFallsWhereTheHeroStandsOrOnHerWayToARing(bool walks, int seed)
    {
        // As many tiles as figs, so that the floor is often short of room for them.
        const string Floor = "templates/forum/musician.yaml";
        var game = TestApp.Options with { Seed = seed };
        // One list entry becomes two: the tile, given an anchor, and an alias to it on the next
        // line. The eight spaces must match the indentation of the list in the template, or the
        // YAML would no longer parse as the same list.
        string tiles = "&tile { template: forum/falling-tile }\n        - *tile";
        var floor = game.Content.ReadText(Floor).Replace("{ template: forum/falling-tile }", tiles);
        using var pilot = StartAt("last-hen", game: game with { Content = game.Content.With((Floor, floor)) });
        var musician = StartDance(pilot);
        var fallen = new HashSet<ForumChickenThing>();
        // The condition also steers: every time it is evaluated it reads the marks on the floor,
        // records the tiles and sets the push for the hero, and only then says whether the dance
        // is over.
        pilot.WaitUntil("the dance ends", limit: 30, condition: () =>
        {
            var marked = pilot.App.Scenes.FindAll<ForumChickenThing>().Where(thing => thing.IsMarked).ToList();
            // Killable tells a tile's cross from a fig's ring. A tile stays marked over many
            // ticks, and the set counts it once.
            fallen.UnionWith(marked.Where(thing => thing.Killable));
            pilot.Push(new Vector2(walks ? StepToARing(pilot.Player.Entity.WorldPosition.X, marked) : 0, 0));
            return !musician.IsRunning;
        });
        pilot.Push(Vector2.Zero);

        // Without enough tiles the dance would be won whatever the rule about where they land, and
        // the test would prove nothing.
        Assert.True(fallen.Count >= 4, $"{fallen.Count} tiles fell");
        pilot.ListenUntil("the closing line", () => pilot.Dialogue is not null);
        // The winning line is compared up to its score placeholder, so any score passes, while the
        // line for a lost dance does not.
        string won = pilot.App.Translations.Get("forum.musician.win").Split("{score}")[0];
        Assert.StartsWith(won, pilot.Dialogue!.Text, StringComparison.Ordinal);
    }

    /// <summary>Towards the nearest ring, unless a cross lies on the way, in which case the hero waits.</summary>
    private static int StepToARing(float x, List<ForumChickenThing> marked)
    {
        const float Reach = 0.5f;
        // The cast to a nullable float makes an empty floor give null; a plain float would give 0,
        // which is a real place to walk to.
        var ring = marked.Where(thing => !thing.Killable).Select(thing => thing.Entity.WorldPosition.X)
            .OrderBy(spot => MathF.Abs(spot - x)).Cast<float?>().FirstOrDefault();
        if (ring is not { } goal || MathF.Abs(goal - x) < 0.1f) return 0;
        // The way is widened by Reach at both ends. With the hero at 0 and the ring at 2, a tile
        // between -0.5 and 2.5 blocks, so one at 2.4, just past the ring, makes the hero wait, and
        // so does one at -0.4, just behind.
        bool blocked = marked.Where(thing => thing.Killable).Select(thing => thing.Entity.WorldPosition.X)
            .Any(tile => tile > MathF.Min(x, goal) - Reach && tile < MathF.Max(x, goal) + Reach);
        return blocked ? 0 : Math.Sign(goal - x);
    }

    // Zavarava tells of the hens that turned their backs on the grain while they stand in view, none under his words.
    [Fact]
    public void TheHensStayInViewAboveTheWordsAboutThem()
    {
        using var pilot = StartAt("bring-back");
        pilot.Use("zavarava");
        // The omen is stored as several pages in one text. The popup shows one at a time, so the
        // first page is cut out and trimmed to compare equal with it.
        var omen = pilot.App.Translations.Get("forum.zavarava.omen").Split(DialoguePopup.SequenceSplitter)[0].Trim();
        pilot.ListenUntil("Zavarava speaks of the omen", () => pilot.Dialogue?.Text == omen);
        pilot.Wait(1.5f);

        var panel = Box.Of(pilot.Dialogue!.Entity.Find("panel")!).ScreenRect;
        var camera = pilot.App.Camera;
        foreach (var hen in pilot.Find("flock").AllInChildren<RigView>())
        {
            var bounds = hen.WorldBounds;
            // The panel is measured in interface coordinates and the hen in world ones, so two
            // opposite corners of her bounds go through the camera before the two boxes are
            // compared.
            var seen = Rect.Between(camera.ToInterface(new Vector2(bounds.Left, bounds.Bottom)),
                camera.ToInterface(new Vector2(bounds.Right, bounds.Top)));
            // Her centre has to be in the frame, so a hen partly past the edge still passes,
            // whereas any overlap with the panel fails.
            Assert.True(Stage.Frame.Contains(seen.Center), $"{hen.Entity.Name} is on screen");
            Assert.False(seen.Overlaps(panel), $"the dialogue covers the {hen.Entity.Name} hen");
        }
    }

    /// <summary>Plays the musician's game to its end, and returns as the fade that sends the player away begins.</summary>
    private static ForumChickenNPC DanceUntilSentAway(Pilot pilot)
    {
        var musician = StartDance(pilot);
        pilot.WaitUntil("the dance ends", () => !musician.IsRunning, limit: 30);
        // The follow-up's appearance in the scenes marks the start of the fade. The musician's
        // scene is still there at that moment, so a caller that needs the next scene must wait for
        // it itself.
        pilot.ListenUntil("the fade begins", () => pilot.App.Scenes.Find<ForumChickenNPCFollowUp>() is not null);
        return musician;
    }

    /// <summary>Hears the musician out and takes the first step that starts his clock.</summary>
    private static ForumChickenNPC StartDance(Pilot pilot)
    {
        pilot.Use("musician");
        var musician = pilot.Find<ForumChickenNPC>();
        // The step must come after the musician is ready, because it is the push made while the
        // board waits that starts the clock.
        pilot.ListenUntil("the board waits", () => musician.IsReady);
        pilot.Push(Vector2.UnitX);
        pilot.WaitUntil("the dance begins", () => musician.IsRunning, limit: 1);
        pilot.Push(Vector2.Zero);
        return musician;
    }

    /// <summary>
    /// A hen counts as loose while her entity is active, which leaves out the one already caught.
    /// The filter runs as the caller enumerates, so the result should be used at once and not kept
    /// across a reload or a journey.
    /// </summary>
    private static IEnumerable<ForumChicken> LooseHens(Pilot pilot) =>
        pilot.App.Scenes.FindAll<ForumChicken>().Where(hen => hen.Entity.IsActive);

    /// <summary>
    /// Builds the game that the tests begin from and hands over the Pilot, which the caller must
    /// dispose. Without a game of its own, a test gets the shared test options; one that changes
    /// the content or the seed passes its own copy.
    /// </summary>
    private static Pilot StartAt(string step, int sesters = 0, ApplicationOptions? game = null)
    {
        var pilot = new Pilot(new PilotOptions { Game = game ?? TestApp.Options });
        var saved = SavedGame.AfterTheOmen("forum", along: 0.8);
        // The quest is added to those already under way in the saved game, which are kept, so the
        // forum step stands beside them and does not replace them.
        pilot.StartFrom(saved with { UnderWay = [.. saved.UnderWay, ("forum", step)], Sesters = sesters });
        return pilot;
    }
}
