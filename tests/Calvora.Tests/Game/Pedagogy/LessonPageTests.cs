/*
 * Drives the lesson page in a running game through a sign in the world, direct calls and the space
 * key, then checks the buttons, the inventory, the music volume and the loaded clips. The scene
 * holds a sign for the volcanoes lesson, and an extra album asset supplies a single slide with two
 * pictures. Slide position and clips belong to the lesson asset, so tests read them there while
 * the page changes them. Do runs the game on after an action, because the results show only once
 * time has passed.
 */
using Calvora.Engine.Audio;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Calvora.Engine.Localization;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Pedagogy;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Calvora.Tests.Game.Pedagogy;

public sealed class LessonPageTests : IDisposable
{
    private readonly TestApp _game = TestApp.WithScene("""
        - { template: world/place, with: { place: river, start: [0, 0] } }
        - { template: world/path, with: { points: [[-8, 0], [8, 0]] } }
        - { name: sign, template: world/lesson, at: [4, 0], with: { lesson: volcanoes } }
        """, ("data/album.yaml", """
        !PedagogicalElement
        title: lesson.bread.title
        number: 7
        slides:
          - text: lesson.bread.lead
            audio: {}
            images:
              - { set: lessons/arena, overrides: { lang: French, image: { set: lessons/arena, zoom: 4 } } }
              - { set: lessons/arena, zoom: 2 }
        """));

    /// <summary>
    /// Inactive entities are included so that the page can be found while it is closed too.
    /// </summary>
    private PedagogicalPage Page => _game.Scenes.Find<PedagogicalPage>(includeInactive: true)!;
    private PedagogicalElement Volcanoes => _game.Assets.Load<PedagogicalElement>("lessons/volcanoes");
    private float MusicVolume => _game.App.Audio.GetVolume(SoundTrack.Music);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALessonIsCollectedOnceWhenItsPageClosesAndReopensAtItsStart()
    {
        var sign = _game.Find<PedagogicalItem>();
        // The second reading starts with the lesson already collected, so the count is 0 and then
        // 1 while the page is open, and stays 1 after the second close. The same buttons are
        // expected both times, which proves that reopening returns to the first slide.
        for (var reading = 0; reading < 2; reading++)
        {
            sign.HandleInteraction(Player.Instance);
            Do(Page.Close, seconds: 0.3f);
            Assert.True(Page.IsOpen, "a close in the first instant is refused");
            Assert.Equal(reading, InventoryData.Shared.Get(Volcanoes.Id, Volcanoes.InventoryGroup));
            Assert.Equal(["next-slide", "listen"], Buttons());

            Do(Page.NextSlide);
            Assert.Equal(["previous-slide", "next-slide", "listen"], Buttons());
            Do(Page.NextSlide);
            Assert.Equal(["previous-slide", "listen"], Buttons());

            Do(Page.Close);
            Assert.Equal(1, InventoryData.Shared.Get(Volcanoes.Id, Volcanoes.InventoryGroup));
        }
    }

    [Fact]
    public void NarrationKeepsTheMusicLowOnlyWhileItIsHeard()
    {
        Do(() => Page.Open(Volcanoes));
        Do(Page.PlayAudio);
        Assert.Equal((true, 0.1f), (Page.AudioPlaying, MathF.Round(MusicVolume, 2)));
        Do(Page.NextSlide);
        Assert.Equal((false, 1f), (Page.AudioPlaying, MusicVolume));

        Do(Page.PlayAudio);
        var speaker = Part("speaker").Require<Image>();
        var whilePlaying = speaker.Sprite;
        // Do has already played one second, so running the length less 1.5 stops half a second
        // short. A clip of 10 seconds would stand at 9.5, and the next run of 1.5 carries it to
        // 11, past its end.
        _game.Run(Volcanoes.CurrentSlide.SlideAudio.GetClip()!.Length - 1.5f); // Half a second before its end.
        Assert.Equal((true, 0.1f), (Page.AudioPlaying, MathF.Round(MusicVolume, 2)));
        _game.Run(1.5f);
        Assert.NotEqual(whilePlaying, speaker.Sprite);
        Assert.Equal((false, 1f, 1f), (Page.AudioPlaying, MusicVolume, _game.App.Audio.GetVolume(SoundTrack.Effects)));

        // The slide that was about to come must not load its clip into a closed page.
        Page.NextSlide();
        // No frame runs between the slide change and this close, so the change is still pending
        // when the page shuts.
        Do(Page.Close);
        Assert.Equal(1, MusicVolume);
        Assert.DoesNotContain(Volcanoes.Slides, slide => slide.SlideAudio.IsLoaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SpaceTurnsTheSlidesAndClosesTheLastOneUnlessItsExitIsHidden(bool exitShown)
    {
        Do(() => Page.Open(Volcanoes));
        if (!exitShown) Page.DisableExitButtonForTutorial();
        // Counting from 1 gives one press fewer than there are slides: three slides take two
        // presses and end on index 2 with the page still open.
        for (var turned = 1; turned < Volcanoes.Slides.Count; turned++) Do(() => Press(Key.Space));
        Assert.Equal((Volcanoes.Slides.Count - 1, true), (Volcanoes.CurrentSlideIndex, Page.IsOpen));

        Do(() => Press(Key.Space));
        Assert.Equal(!exitShown, Page.IsOpen);
    }

    [Theory]
    [InlineData("en", 1)]
    [InlineData("fr", 4)]
    public void PicturesAreBrowsedAndFollowTheLanguageAsNarrationDoes(string language, float firstZoom)
    {
        _game.App.Translations.Language = language;
        Assert.StartsWith($"narration/{language}/", Volcanoes.CurrentSlide.SlideAudio.Audio!.Id);

        Do(() => Page.Open(_game.Assets.Load<PedagogicalElement>("album")));
        var view = _game.Find<IllustrationView>();
        // The first picture has a zoom override for French only, so English keeps 1 and French
        // gets 4.
        Assert.Equal(("7.", firstZoom), (Part("number").Require<Label>().Text, view.Illustration!.Zoom));
        // The album has one slide and an empty audio entry, which is why neither the slide buttons
        // nor the listen button may show.
        Assert.Equal(["next-picture"], Buttons());

        Do(Page.NextImage);
        Assert.Equal(2, view.Illustration.Zoom);
        Assert.Equal(["previous-picture"], Buttons());
    }

    private void Press(Key key)
    {
        // Both events are queued before the game runs again, so a press is complete within one
        // step and the key is not left held.
        _game.App.Input.Post(new KeyInput(key, IsDown: true));
        _game.App.Input.Post(new KeyInput(key, IsDown: false));
    }

    private void Do(Action action, float seconds = 1)
    {
        action();
        _game.Run(seconds);
    }

    /// <summary>
    /// Hidden parts have to be found as well, since tests ask whether a button is inactive. A name
    /// that no box carries throws here instead of reading as hidden.
    /// </summary>
    private Entity Part(string name) => Page.Entity.AllInChildren<Box>(includeInactive: true)
        .First(box => box.Entity.Name == name).Entity;

    /// <summary>
    /// The result follows the order of this list and not the layout on screen, so expected arrays
    /// must be written in the same order.
    /// </summary>
    private string[] Buttons() =>
    [
        .. ((string[])["previous-slide", "next-slide", "previous-picture", "next-picture", "listen"])
            .Where(name => Part(name).IsActiveSelf),
    ];
}
