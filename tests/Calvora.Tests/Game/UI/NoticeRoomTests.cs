using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.UI.Equipment;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.UI;

/// <summary>The notices of the HUD and the bag never hide one another.</summary>
public sealed class NoticeRoomTests
{
    // A piece at the top left and a notice placed over its lower half, shifted by its own animator.
    private const string Fixture = """
        - name: hud
          Canvas: 1
          children:
            - name: piece
              Box: { anchor: top-left, offset: [20, -20], size: [400, 200] }
              CanvasGroup:
            - name: notice
              Box: { anchor: top-left, offset: [100, -120], size: [300, 80] }
              HUDStandsClear: { of: [../piece], gap: 10 }
            - name: beside
              Box: { anchor: top-left, offset: [600, -120], size: [300, 80] }
              HUDStandsClear: { of: [../piece] }
        """;

    [Fact]
    public void ANoticeStepsRightOfAPieceOnScreenAtItsOwnHeightAndBackWhenItGoes()
    {
        using var test = TestApp.WithScene(Fixture);
        var (piece, notice, beside) = (test.Find("piece"), test.Find("notice"), test.Find("beside"));
        test.Tick(2);
        Assert.Equal(new Vector2(430, -120), Box.Of(notice).Offset);
        Assert.False(Box.Of(piece).ScreenRect.Overlaps(Box.Of(notice).ScreenRect));
        Assert.Equal(new Vector2(600, -120), Box.Of(beside).Offset);

        // A shift of the notice's own animation is no reason to move it further.
        notice.Position = new Vector2(20, 40);
        test.Tick(2);
        Assert.Equal(new Vector2(430, -120), Box.Of(notice).Offset);

        piece.Require<CanvasGroup>().Alpha = 0;
        test.Tick(2);
        Assert.Equal(new Vector2(100, -120), Box.Of(notice).Offset);

        piece.Require<CanvasGroup>().Alpha = 1;
        piece.SetActive(false);
        test.Tick(2);
        Assert.Equal(new Vector2(100, -120), Box.Of(notice).Offset);
    }

    /// <summary>A notice that would run off the screen's right edge beside what is in the way stands under it instead.</summary>
    [Fact]
    public void ANoticeWithNoRoomBesideWhatIsInTheWayStandsUnderIt()
    {
        using var test = TestApp.WithScene("""
            - name: hud
              Canvas: 1
              children:
                - name: piece
                  Box: { anchor: top-left, offset: [120, -20], size: [1700, 200] }
                - name: notice
                  Box: { anchor: top-left, offset: [100, -120], size: [300, 80] }
                  HUDStandsClear: { of: [../piece], gap: 10 }
            """);
        test.Tick(2);
        var (piece, notice) = (Box.Of(test.Find("piece")).ScreenRect, Box.Of(test.Find("notice")).ScreenRect);
        Assert.Equal(new Vector2(120, -230), Box.Of(test.Find("notice")).Offset);
        Assert.False(piece.Overlaps(notice));
        Assert.True(notice.Right <= Stage.Frame.Right, $"the notice {notice} runs off {Stage.Frame}");
    }

    /// <summary>
    /// What was just taken is told beside someone up on a roof, not across their legs, whichever side of the notice's
    /// own place they stand; and nowhere over the hero.
    /// </summary>
    [Theory]
    [InlineData(20.6f)]
    [InlineData(21.4f)]
    [InlineData(22.4f)]
    public void TheTakenNoticeStepsOffSomeoneInSightAndTheHero(float x)
    {
        using var pilot = TestHud.Open($$"""
            - { name: roof, template: world/path, with: { points: [[15, 3.7], [30, 3.7]] } }
            - { name: up-there, template: world/actor, with: { who: dromo }, at: [{{x}}, 3.7] }
            """);
        pilot.Wait(1);
        HUDTakenNotice.Show(pilot.Asset<Item>("t/torch"));
        pilot.Wait(0.5f);

        var taken = Box.Of(pilot.Find("taken-notice")).ScreenRect;
        var camera = pilot.App.Camera;
        Rect OnScreen(Rect world) => Rect.Between(camera.ToInterface(world.Min), camera.ToInterface(world.Max));
        var someone = OnScreen(pilot.Find("up-there").GetInChildren<RigView>()!.WorldBounds);
        Assert.False(taken.Overlaps(someone), $"the notice {taken} over {someone}");
        Assert.False(taken.Overlaps(OnScreen(pilot.Player.Bounds)));
        Assert.True(taken.Left >= 0 && taken.Right <= Stage.Frame.Width);
    }

    /// <summary>
    /// The bag stays on screen with the journal's notice up, since a line may send the child to it just then: the
    /// notice stands beside it, and what was just taken beside both, none drawn over another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBagStaysForTheJournalsNoticeAndTheNoticesStandBesideIt(bool onPhone)
    {
        using var pilot = TestHud.Open(onPhone: onPhone, files: ("quests/errand.yaml", """
            name: places.forum
            steps:
              - !QuestStateChange Progress
              - !TalkTask { id: a, validator: t/ann, instructions: places.river }
              - !QuestStateChange Completed
            """));
        var (torch, loaf) = (pilot.Asset<Item>("t/torch"), pilot.Asset<Item>("t/loaf"));
        foreach (var item in new[] { torch, loaf }) InventoryData.Shared.Put(item);
        pilot.Wait(1);
        var (panel, banner, taken) =
            (pilot.Find<HUDStuff>(), pilot.Find<Notification>(), pilot.Find("taken-notice"));
        var pieces = new[] { "equipment/hero", "equipment/rows" }.Select(pilot.Find).ToList();
        var standsClear = taken.Require<HUDStandsClear>();
        HUDTakenNotice.Show(torch);
        pilot.Wait(0.5f);

        // Two things make a short row: the panel is carried under the notice, as a longer one would reach it.
        var (scale, rows) = (panel.Entity.Parent!.WorldScale.X, Box.Of(pilot.Find("equipment/rows")).ScreenRect);
        Box.Of(panel.Entity).Offset += new Vector2((Box.Of(taken).ScreenRect.Center.X - rows.Center.X) / scale, 0);
        pilot.Wait(0.1f);
        Assert.True(standsClear.Shifted > 0);
        foreach (var piece in pieces) Assert.False(Box.Of(piece).ScreenRect.Overlaps(Box.Of(taken).ScreenRect));

        pilot.Quest("errand").Initiate();
        HUDTakenNotice.Show(loaf);
        pilot.Wait(0.6f);
        Assert.True(banner.IsVisible);
        Assert.False(panel.IsAway);
        Assert.Equal(1, panel.Entity.Require<CanvasGroup>().Alpha);
        var drawn = Box.Of(banner.Entity).ScreenRect;
        foreach (var piece in pieces)
            Assert.False(Box.Of(piece).ScreenRect.Overlaps(drawn), $"the journal's notice {drawn} over {piece.Name}");
        Assert.False(Box.Of(taken).ScreenRect.Overlaps(drawn), $"what was taken {Box.Of(taken).ScreenRect} over the journal's notice {drawn}");
        Assert.True(Box.Of(taken).ScreenRect.Right <= Stage.Frame.Width && drawn.Right <= Stage.Frame.Width);
    }

    /// <summary>A thing's card opens up under the top buttons, where the bag's rows would hide its picture and words.</summary>
    [Fact]
    public void TheBagStepsAsideForAThingsCardAndComesBackWhenItCloses()
    {
        using var pilot = TestHud.Open();
        var loaf = pilot.Asset<Item>("t/loaf");
        InventoryData.Shared.Put(loaf);
        pilot.Wait(1);
        var (panel, card) = (pilot.Find<HUDStuff>(), pilot.Find<HUDItemDescription>());
        Assert.False(panel.IsAway);

        card.Open(new Card(loaf));
        pilot.Wait(0.6f);
        Assert.True(panel.IsAway);

        card.Close();
        pilot.Wait(0.8f);
        Assert.False(panel.IsAway);
        Assert.Equal(1, panel.Entity.Require<CanvasGroup>().Alpha);
    }

    private sealed class Card(Item item) : IItem
    {
        public Item State => item;
        public Sprite? DescriptionSprite => null;
        public void Action(string? actionId) { }
        public bool IsPickable() => false;
    }
}
