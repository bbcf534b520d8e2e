/*
 * Drives the sundial panel in a small scene with a player and the guide, by clicks and keys where
 * the input matters and by direct calls elsewhere. xUnit makes a new instance for each test case,
 * so each one gets its own app, which Dispose ends. The tests run the app by hand for set times,
 * and a check comes after the run that lets a hold, a closing or a film get that far.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Video;
using Calvora.Tests.Engine.Interface;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Sundials;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tests.Game.Sundials;

public sealed class SundialTests : IDisposable
{
    private readonly TestApp _app = TestApp.WithScene("""
        - { template: game/common }
        - { CurrentPlace: places/domus }
        - { Spline: [[0, 0], [10, 0]] }
        - { template: world/player }
        - { template: hud/sundial }
        - { template: hud/guide-dialogue }
        """);

    /// <summary>
    /// Loaded at each read, yet an Unlock on one read has to be seen by the sundial, so the tests
    /// count on the asset being shared.
    /// </summary>
    private Vision House => _app.Assets.Load<Vision>("visions/domus");

    private float MusicVolume => _app.App.Audio.GetVolume(SoundTrack.Music);

    public void Dispose() => _app.Dispose();

    private void HoldSkip(float seconds)
    {
        var at = _app.CenterOf("skip-button");
        _app.Mouse(PointerPhase.Move, at);
        _app.Mouse(PointerPhase.Down, at);
        _app.Run(seconds);
        _app.Mouse(PointerPhase.Up, at);
    }

    private void PressSpace(float seconds)
    {
        _app.App.Input.Post(new KeyInput(Key.Space, IsDown: true));
        _app.Run(seconds);
        _app.App.Input.Post(new KeyInput(Key.Space, IsDown: false));
        _app.Tick();
    }

    [Fact]
    public void AnUnlockedSlotIsPreviewedThenPlayedAndMayBeSkipped()
    {
        var sundial = Sundial.Instance;
        House.Unlock();
        sundial.Open();
        _app.Run(1);
        Assert.True(_app.Find("domus-slot/preview").Require<VideoPlayer>().IsPlaying);
        Assert.Equal(0.1f, MusicVolume, 0.001f);

        _app.Click("forum-slot");
        _app.Click("forum-slot");
        Assert.DoesNotContain(Enum.GetValues<VisionType>(), type => sundial.GetSlot(type).IsFocused);
        _app.Click("domus-slot");
        Assert.False(sundial.IsPlayingVision);
        _app.Click("domus-slot");
        // Cancel does nothing to a vision: three seconds later the film and the panel are both
        // still there. Once the vision has been skipped, the same key closes the panel.
        Cancel();
        _app.Run(3);
        Assert.True(sundial.IsPlayingVision && sundial.IsOpen);

        HoldSkip(1.1f);
        _app.RunUntil(() => sundial.GetPlayingVisionAwaiter().IsCompleted, 1);
        Cancel();
        _app.Run(1.1f);
        Assert.Equal((false, true, 1), (sundial.Entity.IsActive, Player.Instance.InputEnabled, MusicVolume));
    }

    // A vision shows how to save someone: a stray click or press must not throw it away.
    [Fact]
    public void AVisionIsSkippedOnlyByHoldingTheSkipButtonOrSpace()
    {
        var sundial = Sundial.Instance;
        House.Unlock();
        sundial.Open();
        _ = sundial.PlayVision(House);
        _app.Run(3.5f);

        // None of these holds is long enough: 0.2 s and 0.6 s fail where 1.1 s succeeds below. The
        // 0.6 s run after the last release matters too, as a count that went on without the button
        // would reach 1.2 s and skip.
        _app.Click("skip-button");
        PressSpace(0.2f);
        HoldSkip(0.6f);
        _app.Run(0.6f);
        Assert.True(sundial.IsPlayingVision);

        PressSpace(1.1f);
        Assert.False(sundial.IsPlayingVision);
    }

    [Fact]
    public void AFirstShowingCannotBeSkippedAndHoldsThePlayerUntilTheFilmEnds()
    {
        var sundial = Sundial.Instance;
        // For this film the task is complete as soon as the call returns, so its end has to be
        // followed through IsPlayingVision and GetPlayingVisionAwaiter. The vision is unlocked
        // when it is already playing, and that must not bring up the skip button.
        Assert.True(sundial.PlayVision(House, standalone: true).IsCompletedSuccessfully);
        House.Unlock();
        var captions = new HashSet<string>();
        while (sundial.IsPlayingVision && _app.App.Clock.Time < 30)
        {
            Assert.False(Player.Instance.InputEnabled || _app.Find("skip-button").IsActive);
            captions.Add(_app.Find("caption").Require<Label>().Text);
            _app.Run(0.5f);
        }

        _app.RunUntil(() => sundial.GetPlayingVisionAwaiter().IsCompleted, 1);
        Assert.Equal(3, captions.Count);
        Assert.True(Player.Instance.InputEnabled && !sundial.Entity.IsActive);
        _app.Tick();
        Assert.DoesNotContain(_app.Scenes.Roots, root => root.Name == "film");
    }

    /// <summary>
    /// None of these names gives a film to play. The title is still up after 0.3 s with the task
    /// pending; by 0.6 s the task has completed without an error and the player has control again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("missing.yaml")]
    [InlineData("../data/visions.yaml")]
    public void AVisionWithNoFilmToPlayShowsItsTitleAndEnds(string file)
    {
        var fields = new Mapping([Field("title", "The well"), Field("videoClipFile", file)], default);
        var shown = Sundial.Instance.PlayVision(new ContentReader(_app).Read<Vision>(fields), standalone: true);
        _app.Run(0.3f);
        var title = _app.Find("vision-title").Require<Label>();
        Assert.Equal(("The well", true, false), (title.Text, title.IsLive, shown.IsCompleted));
        _app.Run(0.3f);
        Assert.True(shown.IsCompletedSuccessfully && Player.Instance.InputEnabled);

        static Entry Field(string key, string value) => new(new Scalar(key, default), new Scalar(value, default, true));
    }

    [Fact]
    public void StrayOpeningsAndClosingsKeepTheLocksEven()
    {
        var (sundial, closings) = (Sundial.Instance, 0);
        sundial.Closed += (_, _) => closings++;
        House.Unlock();
        // The test takes one lock of its own. If the doubled Open took two, or a stray Close gave
        // one back, the single EnableInputs at the end would no longer match it: InputEnabled
        // would stay false or turn true too early. Reopening 0.2 s into a closing also calls that
        // closing off, so Closed is raised just once, by the last one.
        Player.Instance.DisableInputs();
        sundial.Close();
        sundial.Open();
        sundial.Open();
        sundial.Close();
        _app.Run(0.2f);
        sundial.Open();
        _app.Run(1);
        Assert.Equal((true, false, 0), (sundial.Entity.IsActive, sundial.IsPlayingVision, closings));

        sundial.Close();
        sundial.Close();
        _app.Run(1);
        Assert.Equal((false, 1), (Player.Instance.InputEnabled, closings));
        Player.Instance.EnableInputs();
        Assert.True(Player.Instance.InputEnabled);
    }

    // The guide turns his page at a click anywhere; the red cross must not be taken for such a click.
    [Fact]
    public void OneClickOnTheExitWhileTheGuideSpeaksClosesBothHisLineAndThePanel()
    {
        var sundial = Sundial.Instance;
        House.Unlock();
        sundial.Open();
        _app.Run(1);
        // The line has two pages, split by ---, and the first is up when the exit is clicked. A
        // click taken for a page turn would leave the second one open.
        var line = HUDTutorialDialogue.Instance.Open("A wet scarf: remember that.---Now close the sundial.");
        _app.Run(1);

        _app.Click("panel/exit");
        _app.Run(1);
        Assert.Equal((false, false, true), (sundial.IsOpen, sundial.Entity.IsActive, line.IsCompleted));
        Assert.False(HUDTutorialDialogue.Instance.IsOpen);
        Assert.True(Player.Instance.InputEnabled);
    }

    [Theory]
    [InlineData("One hour is lit.")]
    [InlineData("Une heure est allumée, six sont encore éteintes. Regarde à nouveau, et vois ce qui sauve ta mère. "
        + "Un foulard mouillé : retiens bien. Ce que nous avons vu, nous pouvons le changer !")]
    public void WhileTheGuideSpeaksOverTheDialEveryPlaceNameStaysInSight(string words)
    {
        Sundial.Instance.Open();
        _app.Run(1);
        var resting = OnScreen(_app.Find("domus-slot/plate"));
        _ = HUDTutorialDialogue.Instance.Open(words);
        _app.Run(1);

        var guide = _app.Find("guide-dialogue/panel");
        // The panel's children are measured as well, so a part that reaches beyond the panel is
        // not missed.
        var window = new[] { guide }.Concat(guide.Children).Select(OnScreen).ToList();
        foreach (var slot in new[] { "domus-slot", "amphitheatre-slot" })
            Assert.DoesNotContain(window, part => part.Overlaps(OnScreen(_app.Find($"{slot}/plate"))));

        HUDTutorialDialogue.Instance.Close();
        _app.Run(1);
        Assert.Equal(resting, OnScreen(_app.Find("domus-slot/plate")));

        static Rect OnScreen(Entity entity) => Box.Of(entity).ScreenRect;
    }

    /// <summary>
    /// Both events are posted before the one tick, so a press that begins and ends within a tick
    /// has to be heard.
    /// </summary>
    private void Cancel()
    {
        _app.App.Input.Post(new KeyInput(Key.Escape, IsDown: true));
        _app.App.Input.Post(new KeyInput(Key.Escape, IsDown: false));
        _app.Tick();
    }
}
