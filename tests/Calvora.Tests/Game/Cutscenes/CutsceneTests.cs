/*
 * Checks cutscenes together with the speech bubbles and markers that react to them, in one small
 * scene whose baker speaks twice, walks off and lets a door appear. CutscenePlayer runs the
 * script, holds the player's input meanwhile and calls back at the end; the tests advance the app
 * by seconds or frames and read the state in between. Other tests drive bubbles directly, to check
 * their fades, their place on screen and the markers above them. The app is built anew for each
 * case, and two tests make their own.
 */
using Calvora.Engine.Animation;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Calvora.Engine.Paths;
using Calvora.Tests.Engine.Interface;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.Speech;

namespace Calvora.Tests.Game.Cutscenes;

public sealed class CutsceneTests : IDisposable
{
    private readonly TestApp _app = TestApp.WithScene(
        """
        - { template: game/common }
        - { CurrentPlace: places/domus }
        - { Spline: [[-20, 0], [20, 0]] }
        - { template: world/player }
        - { Canvas: 1, children: [{ template: hud/skip-button, IdentifiableObject: CutscenSkipButton }] }
        - { name: door, Tint: {}, Animator: fade }
        - { name: marker, at: [3, 2.5], MarkerFade: , SpriteView: world/things#look }
        - { name: sign, at: [6, 0], template: world/lesson, with: { lesson: shops } }
        - name: baker
          at: [3, 0]
          OnPath:
          RigView: { rig: person }
          children: [{ template: world/bubble, DialogueBubble: { forceOnScreenType: none } }]
        - { name: client, children: [{ template: world/bubble }] }
        - CutscenePlayer: { cutscene: test/meeting, order: 1500, finalStateDirector: after }
          TimelinePlayer: test
          children: [{ name: after, TimelinePlayer: { script: test, instant: true } }]
        """,
        ("data/test.yaml", "meeting: !Cutscene {}"),
        ("timelines/test.yaml", """
            script:
              - { who: baker, say: places.forum }
              - { who: baker, say: 7, dialogue: { dialoguesList: [places.river] } }
              - { who: baker, walk: [-2, 1], for: 4 }
              - { who: door, set: visible, to: true }
            """));

    /// <summary>
    /// Inactive children are searched too, because a hidden bubble is deactivated.
    /// </summary>
    private DialogueBubble Bubble => _app.Find("baker").GetInChildren<DialogueBubble>(true)!;

    private Label Line => Bubble.Entity.GetInChildren<Label>(true)!;

    /// <summary>
    /// True once the script's last two steps have taken effect. The walk aims at [-2, 1], but the
    /// path lies at height 0, so the baker ends at (-2, 0).
    /// </summary>
    private bool HasEnded => _app.Find("door").Require<Animator>().GetBool("visible")
        && Vector2.Distance(_app.Find("baker").Require<OnPath>().WorldPosition, new(-2, 0)) < 0.01f;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Steps through the script: first line at 0.5 second, second at 3.5, walk at 6.5, then either
    /// a skip or the rest of it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutsceneHoldsThePlayerAndCallsBackOnceWhetherSkippedOrNot(bool skipable)
    {
        var (calls, skeleton) = (0, _app.Find("baker").Require<RigView>().Skeleton);
        _app.Find<CutscenePlayer>().Play(() => calls++, blockPlayerInteractions: true, skipable);
        _app.Run(0.5f);
        // The baker's bubble has its type set to none, so being forced on screen here comes from
        // the cutscene.
        Assert.Equal(("Forum", true, true), (Line.Text, Bubble.IsVisible, Bubble.ForceOnScreen));
        _app.Run(3);
        // The list holds one line, so index 7 is out of range: the bubble says so and the script
        // goes on.
        Assert.Contains("index 7 introuvable", Line.Text);
        _app.Run(3);
        // The baker walks left, from x = 3 to -2, so the figure is mirrored to a scale of -1.
        Assert.Equal((false, "walk", -1), (Bubble.IsVisible, skeleton.Current(0)!.Name, _app.Find("baker").Scale.X));
        Assert.Equal((false, skipable), (Player.Instance.InputEnabled, _app.Find("skip-button").IsActive));

        if (skipable) _app.Click("skip-button");
        // A skip must reach the end state within 0.1 second; unskipped, the script is over by 10
        // seconds.
        _app.Run(skipable ? 0.1f : 3.5f);
        Assert.True(HasEnded && Player.Instance.InputEnabled && !_app.Find("skip-button").IsActive);
        // Time enough for a second callback to show up, if there were one, and for the baker to
        // stand idle again.
        _app.Run(5);
        Assert.Equal((1, "idle", false), (calls, skeleton.Current(0)!.Name, Bubble.IsVisible));
    }

    // A child of eight reads slowly, and a bubble does not wait for a press: it is given the time of its longer
    // language, markup left out, so that the script keeps one timing in both.
    [Fact]
    public void ALineStaysAtLeastAsLongAsItsLongerLanguageTakesToReadAndTheNextWaitsForIt()
    {
        using var app = TestApp.Create(
            ("text/reading.yaml", """
                reading.short: { en: "Hi!", fr: "<b>Bonjour</b> à toi !" }
                reading.long: { en: "You have helped her, so my sundial wakes.", fr: "Court." }
                """),
            ("timelines/reading.yaml", """
                script:
                  - { who: a, say: reading.short }
                  - { who: a, say: reading.long }
                  - { who: a, say: reading.long, for: 1 }
                  - { who: a, say: reading.short, for: 6 }
                  - { who: a, wait: 1 }
                """));
        var clips = app.Assets.Load<Timeline>("reading").Script.Clips;
        // The times fit 2.5 seconds plus 0.06 for each visible character. The short line counts
        // its French, 15 without the tags, for 3.4; the long one counts its English, 41, for 4.96.
        // A "for" of 1 is raised to that minimum, a "for" of 6 is kept, and a plain wait has no
        // minimum.
        Assert.Equal([3.4f, 4.96f, 4.96f, 6, 1], clips.Select(clip => MathF.Round(clip.Duration, 3)));
        // Clips of one speaker follow each other, so the wait starts after the four lines, at
        // 19.32 seconds.
        Assert.Equal(3.4f + (4.96f * 2) + 6, clips[^1].Start, 3);
    }

    [Fact]
    public void LeavingMidwayTellsNobodyAndComingBackRestoresTheEndInItsTurn()
    {
        var calls = 0;
        // Marked as played before it starts, so the reloaded scene has an end to restore even
        // though this run is left after a second.
        _app.Find<CutscenePlayer>().Cutscene.SetPlayed();
        _app.Find<CutscenePlayer>().Play(() => calls++, blockPlayerInteractions: true);
        _app.Run(1);
        // The player's order is 1500, and the end state comes between 1.4 and 1.6 seconds after
        // the load, not at once.
        _app.Load("test").Run(1.4f);
        Assert.False(HasEnded);
        _app.Run(0.2f);
        // The restored end is silent: no callback from the run that was left, and no bubble.
        Assert.Equal((true, 0, false), (HasEnded, calls, Bubble.IsVisible));
    }

    [Fact]
    public void ACutsceneTurnedOffMidwayGivesBackTheLockAndCallsBackOnce()
    {
        var (calls, player) = (0, _app.Find<CutscenePlayer>());
        player.Play(() => calls++, blockPlayerInteractions: true, skipable: true);
        _app.Run(1);
        // Turning the player's entity off stops the script midway, yet the lock, the skip button
        // and the callback must be settled as at an end.
        player.Entity.SetActive(false);
        _app.Run(0.5f);

        Assert.Equal((1, true, false), (calls, Player.Instance.InputEnabled, CutscenePlayer.IsAnyPlaying));
        Assert.False(_app.Find("skip-button").IsActive);
    }

    [Fact]
    public void MarkersFadeOutForACutsceneAndComeBackWhenItEndsOrIsLeft()
    {
        var player = _app.Find<CutscenePlayer>();
        player.Play(null, blockPlayerInteractions: true);
        _app.Run(0.5f);
        Assert.Equal((true, 0f, 0f), (CutscenePlayer.IsAnyPlaying, MarkerAlpha(), MedallionAlpha()));
        // The post has no Tint, so only the medallion on it can fade.
        Assert.Null(_app.Find("sign/picture").Get<Tint>());
        // Ten seconds in all, by which the script has run out.
        _app.Run(9.5f);
        Assert.Equal((false, 1f, 1f), (CutscenePlayer.IsAnyPlaying, MarkerAlpha(), MedallionAlpha()));

        player.Play(null, blockPlayerInteractions: true);
        _app.Run(1);
        // IsAnyPlaying is static and outlives the scene, so leaving midway has to reset it or the
        // new scene's markers would stay faded.
        _app.Load("test").Run(0.1f);
        Assert.Equal((false, 1f), (CutscenePlayer.IsAnyPlaying, MarkerAlpha()));

        // Looked up at each call, because a load replaces the marker.
        float MarkerAlpha() => _app.Find("marker").Require<Tint>().Alpha;

        // A lesson's medallion is a marker too, though the post under it is scenery.
        float MedallionAlpha() => _app.Find("sign/picture/medallion").Require<Tint>().Alpha;
    }

    // A person's patter comes back every few seconds: a marker that sends the player there must not blink with it.
    [Theory]
    [InlineData(InteractionState.Dialogue, 0f)]
    [InlineData(InteractionState.TaskCompleted, 1f)]
    [InlineData(InteractionState.QuestAvailable, 1f)]
    public void AWordMarkerGivesWayToItsPersonsBubbleAndAStoryMarkerRisesOverIt(InteractionState state, float alpha)
    {
        using var app = TestApp.WithScene("""
            - { template: game/common }
            - { CurrentPlace: places/domus }
            - { Spline: [[-20, 0], [20, 0]] }
            - { template: world/player }
            - name: seller
              at: [3, 0]
              template: world/townsperson
              with: { character: characters/dromo, role: roles/citizen }
              children: [{ template: world/bubble }, { template: game/quest-marker, at: [0, 2.4] }]
            """);
        var icon = app.Find("seller").GetInChildren<QuestActorIcon>()!;
        var bubble = app.Find("seller").GetInChildren<DialogueBubble>(true)!;
        icon.SetState(state);
        app.Run(0.5f);
        // The marker's height before the bubble opens, to which it must return afterwards.
        var rest = Bottom();
        bubble.SetText("Fortunes! All good ones!");
        bubble.Show(instant: true);
        app.Run(1);
        Assert.Equal(alpha, icon.Entity.Require<Tint>().Alpha);
        // The bubble is laid out in interface units and the marker in the world, so its top is
        // converted before the two are compared.
        var top = app.App.Camera.ToWorld(new Vector2(0, bubble.Entity.GetInChildren<Box>()!.ScreenRect.Top)).Y;
        // A marker that stays must sit on the bubble, from its top to 0.3 above; a faded one may
        // be at any height.
        if (alpha > 0) Assert.InRange(Bottom(), top, top + 0.3f);

        bubble.Hide(instant: true);
        app.Run(1);
        Assert.Equal(1f, icon.Entity.Require<Tint>().Alpha);
        Assert.Equal(rest, Bottom(), 0.05f); // it bobs

        // Views without a sprite draw nothing and are left out of the lowest edge.
        float Bottom() => icon.Entity.AllInChildren<SpriteView>().Where(view => view.Sprite is not null)
            .Min(view => view.WorldBounds.Bottom);
    }

    // The world is drawn under the interface: a marker up there would peep between the top buttons.
    [Fact]
    public void AMarkerFadesWhileItReachesIntoTheTopButtonsBand()
    {
        var marker = _app.Find("marker");
        var top = _app.App.Camera.View.Top;
        // Moved to 0.3 below the top of the view, inside the band; 2.5 below, it is clear of it.
        marker.Position = marker.Position with { Y = top - 0.3f };
        _app.Run(0.5f);
        Assert.Equal(0f, MarkerAlpha());

        marker.Position = marker.Position with { Y = top - 2.5f };
        _app.Run(0.5f);
        Assert.Equal(1f, MarkerAlpha());

        float MarkerAlpha() => marker.Require<Tint>().Alpha;
    }

    /// <summary>
    /// At 17 frames of 18 an even fade stands at about 0.94, inside the range. Fading out, the
    /// bubble counts as visible until the last frame.
    /// </summary>
    [Fact]
    public void ABubbleFadesInEighteenFramesAndDeactivatesWhenFadedOut()
    {
        var group = Bubble.Entity.GetInChildren<CanvasGroup>(true)!;
        Bubble.Show(false);
        _app.Tick(17);
        Assert.InRange(group.Alpha, 0.9f, 0.999f);
        _app.Tick();
        Assert.Equal(1, group.Alpha);

        Bubble.Hide(false);
        _app.Tick(17);
        Assert.True(Bubble.IsVisible);
        _app.Tick();
        Assert.False(Bubble.IsVisible);
    }

    [Theory]
    [InlineData(-6)]
    [InlineData(6)]
    public void ABubbleLeftToItsFlagStaysOnScreenOnlyWhenForced(float side)
    {
        Bubble.SetText(LongLine);
        Bubble.Show(true);
        _app.Find("baker").Position = new(_app.App.Camera.Position.X + side, 0);
        _app.Run(0.5f);
        // Shows that the bubble is cut off when left alone, so that the flag is what brings it in.
        Assert.False(IsWhollySeen(Bubble));
        Bubble.SetForceOnScreen(true);
        _app.Run(0.1f);
        Assert.True(IsWhollySeen(Bubble));
    }

    [Theory]
    [InlineData(-5.5f, "Hi!")]
    [InlineData(5.5f, "Hi!")]
    [InlineData(-5.2f, LongLine)]
    [InlineData(5.2f, LongLine)]
    public void AnyBubbleSlidesWhollyIntoViewWithoutMovingAsItOpensAndPointsAtItsSpeaker(float side, string text)
    {
        var bubble = ClientSays(text, side, instant: false);
        // Three frames into the fade the bubble must already have its final place, as the later
        // comparison allows only 0.001 of movement.
        _app.Tick(3);
        var opening = bubble.Entity.WorldPosition.X;
        _app.Run(0.5f);
        Assert.Equal(opening, bubble.Entity.WorldPosition.X, 0.001f);
        Assert.True(IsWhollySeen(bubble));

        // The tail reaches the speaker.
        var tail = bubble.Entity.Find("frame/tail")!.Require<Box>().LocalToScreen(Vector2.Zero).X;
        // The tail aims 0.1 to the right of the client's position, compared in interface units.
        var speaker = _app.App.Camera.ToInterface(_app.Find("client").WorldPosition + new Vector2(0.1f, 0)).X;
        Assert.Equal(speaker, tail, 0.5f);
    }

    /// <summary>
    /// Pinned to the edge, the bubble of a speaker out of view would seem to come from whoever stands there: it is not
    /// drawn, whether its frame would reach into view or not, and it is back, whole and with its speaker, as soon as
    /// the speaker is in view.
    /// </summary>
    [Theory]
    [InlineData(-7)]
    [InlineData(7)]
    [InlineData(-20)]
    [InlineData(20)]
    public void ASpeakerOutOfViewHasNoBubbleOnScreenUntilBackInView(float side)
    {
        var bubble = ClientSays(LongLine, side, instant: false);
        var group = bubble.Entity.Find("frame")!.Require<CanvasGroup>();
        _app.Run(0.5f);
        // The bubble still counts as shown, since its speaker is talking; only its frame is made
        // transparent.
        Assert.True(bubble.IsVisible);
        Assert.Equal(0, group.Alpha);

        // Keeps the side and sets the distance to 5.2, so -20 becomes -5.2 and 7 becomes 5.2,
        // where a long line can be wholly seen.
        ClientSays(LongLine, side * 5.2f / MathF.Abs(side), instant: false);
        _app.Run(0.5f);
        Assert.Equal(1, group.Alpha);
        Assert.True(IsWhollySeen(bubble));
    }

    private const string LongLine = "A line that is long enough to wrap once it is in its bubble.";

    /// <summary>Stands the client that far from the middle of the view, in units, and has it speak.</summary>
    private DialogueBubble ClientSays(string text, float side, bool instant)
    {
        var client = _app.Find("client");
        var bubble = client.GetInChildren<DialogueBubble>(true)!;
        // Measured from the camera and not from the world's origin, so the distance holds wherever
        // the view is.
        client.Position = new(_app.App.Camera.Position.X + side, 0);
        bubble.SetText(text);
        bubble.Show(instant);
        return bubble;
    }

    /// <summary>The frame, and not only its words, stands a margin inside the screen.</summary>
    private bool IsWhollySeen(DialogueBubble bubble)
    {
        // The margin is 0.14 world units, scaled to the screen by its height over the camera's
        // size. Only the left and right edges are compared.
        var (frame, margin) = (FrameOnScreen(bubble), 0.14f * Canvas.ScreenSize.Y / _app.App.Camera.Size);
        return frame.Left >= margin && frame.Right <= Canvas.ScreenSize.X - margin;
    }

    private static Rect FrameOnScreen(DialogueBubble bubble)
    {
        var frame = bubble.Entity.Find("frame")!.Require<Box>();
        // Both corners are converted, so the rectangle includes any scale or shift the frame has
        // on screen.
        return Rect.Between(frame.LocalToScreen(frame.Rect.Min), frame.LocalToScreen(frame.Rect.Max));
    }
}
