/*
 * Checks Skeleton posing: fades, tracks, queues, worn parts, sheet errors, planted feet and
 * allocation. The small Stick rig and Sheet give positions that can be worked out by hand, while
 * the tests on the person rig use the game's own content. Figure builds a skeleton already in its
 * first pose, and X reads where a bone stands, so a typical test plays, advances and compares.
 */
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Tests.Engine.Animation;

public class RigTests
{
    /// <summary>
    /// At one pixel per unit a key of x10 reads back as 10 from X.
    /// </summary>
    private static readonly (string, string) Stick = ("rigs/stick.yaml", """
        pixelsPerUnit: 1
        bones: [{ name: root }, { name: a, parent: root }, { name: b, parent: root }]
        slots: [{ name: a }]
        """);

    /// <summary>
    /// The far animation keys a but not b, which shows what happens to a bone that the new
    /// animation leaves alone. The lazy part plays far wherever idle is asked for.
    /// </summary>
    private static readonly (string, string) Sheet = ("rig-sheets/stick/all.yaml", """
        parts:
          lazy: { plays: { idle: far } }
        animations:
          idle: { keys: { 0: "a x10, b x10" } }
          far: { keys: { 0: a x50 } }
          slide: { once: true, keys: { 0: a x0!, 1: a x100 } }
          spin: { once: true, keys: { 1: a -360 } }
        """);

    [Fact]
    public void Animations_cross_fade_and_a_higher_track_overrides_only_what_it_keys()
    {
        using var app = TestApp.Create(Stick, Sheet);
        var figure = Figure(app, "stick", "idle");

        figure.Play(0, "far", fade: 1);
        figure.Advance(0.5f);
        // Halfway through the fade a is between 10 and 50, at 30, and b, which far does not key,
        // is halfway from 10 back to 0, at 5.
        Assert.Equal((30, 5), (X(figure, "a"), X(figure, "b")));

        // Interrupting a fade starts from the pose on show.
        figure.Play(0, "idle", fade: 1);
        Assert.Equal(30, X(figure, "a"));
        figure.Advance(1);

        figure.Play(7, "far", fade: 0);
        // Track 7 lies over track 0: it moves a to 50, while b keeps the 10 that idle gives it.
        Assert.Equal((50, 10), (X(figure, "a"), X(figure, "b")));
        figure.Stop(7, fade: 1);
        figure.Advance(0.75f);
        // Three quarters of the fade-out are done: 50 - 0.75 * (50 - 10) = 20.
        Assert.Equal(20, X(figure, "a"));
    }

    [Fact]
    public void Time_scales_multiply_and_a_queued_animation_waits_for_the_end_or_its_delay()
    {
        using var app = TestApp.Create(Stick, Sheet);
        var figure = Figure(app, "stick", "idle");
        figure.TimeScale = 0.5f;
        // The two scales give 0.5 * 0.5 = 0.25, so 3 s of advance are 0.75 s of slide and put a at
        // 75, and the fourth second ends it and lets the queued animation in.
        figure.Play(0, "slide", loop: false, fade: 0).TimeScale = 0.5f;
        var queued = figure.Queue(0, "far");
        // This delay runs at the figure's scale alone: 4 s of advance count as 2 and leave the
        // track empty, 6 s count as 3 and start spin.
        figure.Queue(1, "spin", delay: 3);

        figure.Advance(3);
        Assert.Equal((75, "slide"), (X(figure, "a"), figure.Current(0)!.Name));
        figure.Advance(1);
        Assert.Same(queued, figure.Current(0));
        Assert.Null(figure.Current(1));
        figure.Advance(2);
        Assert.Equal("spin", figure.Current(1)!.Name);
    }

    [Fact]
    public void A_full_turn_does_not_unwind_as_it_fades()
    {
        using var app = TestApp.Create(Stick, Sheet);
        var figure = Figure(app, "stick", "idle");
        figure.Play(0, "spin", loop: false);
        figure.Advance(1);
        figure.Play(0, "idle", fade: 1);
        figure.Advance(0.5f);
        // M11 is the cosine of the bone's angle. Fading the raw angle from -360 to 0 would pass
        // -180 here and give -1; a full turn taken as no turn stays at 1.
        Assert.Equal(1, figure.BoneMatrix("a").M11, 0.001);
    }

    [Fact]
    public void A_habit_replaces_what_is_already_playing_under_the_same_name()
    {
        using var app = TestApp.Create(Stick, Sheet);
        var figure = Figure(app, "stick", "idle");
        figure.Wear("lazy");
        // The pose changes without another Play or Advance, and the name stays the one that was
        // asked for.
        Assert.Equal((50, "idle"), (X(figure, "a"), figure.Current(0)!.Name));
    }

    [Theory]
    [InlineData("animations: { nod: { keys: { 0: c 10 } } }", "unknown bone 'c'")]
    [InlineData("animations: { nod: { keys: { 0: a z10 } } }", "not 'z10'")]
    [InlineData("animations: { nod: { keys: { 0: a=open } } }", "unknown picture of a 'open'")]
    [InlineData("animations: { nod: { keys: { 2: a 10 } } }", "between 0 and the length")]
    [InlineData("animations: { nod: { with: nod } }", "built on itself")]
    [InlineData("animations: { idle: { length: 2 } }", "already at rig-sheets/stick/all.yaml")]
    [InlineData("parts: { cap: { slots: { hat: cast/hats#straw } } }", "unknown slot 'hat'")]
    public void A_mistake_in_one_sheet_is_located_and_spares_the_others(string sheet, string error)
    {
        using var app = TestApp.Create(Stick, Sheet, ("rig-sheets/stick/more.yaml", sheet));
        // The idle of the intact sheet still loads and poses a at 10, even where the faulty sheet
        // tries to define idle again.
        Assert.Equal(10, X(Figure(app, "stick", "idle"), "a"));
        var logged = Assert.Single(app.TakeErrors());
        Assert.StartsWith("rig-sheets/stick/more.yaml:1", logged);
        Assert.Contains(error, logged);
    }

    [Theory]
    [InlineData("girl", "walk", 1.15f, 1)]
    [InlineData("build/tall", "walk", 1.15f, 1)]
    [InlineData("boy", "run", 3.25f, 1)]
    [InlineData("build/stout", "run-01", 3.25f, 1.25f)]
    [InlineData("dress/plain", "run-01", 3.25f, 1.25f)]
    [InlineData("habit/racer", "run-01", 5, 1)]
    public void A_planted_foot_does_not_slide(string part, string gait, float speed, float timeScale)
    {
        const float step = 0.002f;
        using var app = TestApp.Create();
        var figure = Figure(app, "person", gait, part);
        figure.TimeScale = timeScale;
        // The figure itself stays in place, so a foot that is planted has to travel backwards at
        // the walking speed.
        var (before, planted) = (figure.BoneMatrix("foot_L"), 0);
        for (var i = 0; i < 1000; i++)
        {
            figure.Advance(step);
            var foot = figure.BoneMatrix("foot_L");
            // Both ends of the step must be flat, which leaves out the steps in which the foot
            // lands or lifts.
            if (IsFlat(before) && IsFlat(foot))
            {
                Assert.Equal(-speed, (foot.M31 - before.M31) / step, speed * 0.1);
                planted++;
            }

            before = foot;
        }

        // Without this the test would pass when no step counted as planted. The loop covers 1000 *
        // 0.002 = 2 s.
        Assert.True(planted > 80, $"The foot was flat on the ground for {planted} steps.");
        // Flat means untilted and close to the ground; dividing by the scale keeps one height
        // limit for builds of different size.
        bool IsFlat(Matrix3x2 foot) => MathF.Abs(foot.M12) < 1e-5f && foot.M32 / figure.Scale < 0.08f;
    }

    [Fact]
    public void A_held_sprite_survives_a_change_of_skin_and_goes_with_its_object()
    {
        using var app = TestApp.WithScene("""
            - name: hero
              RigView: { rig: person, parts: [girl], animation: hold }
              children: [{ name: held, SlotSprite: { sprite: cast/props#jug } }]
            """);
        var figure = app.Find<RigView>().Skeleton;
        figure.Wear("boy");
        // The sprite comes from the child's SlotSprite and not from the worn part, so wearing
        // another part leaves it, and switching the child off clears the slot.
        Assert.Equal("cast/props#jug", figure.GetSlotSprite("item")?.Id);
        app.Find("held").SetActive(false);
        Assert.Null(figure.GetSlotSprite("item"));
    }

    [Fact]
    public void Walking_and_drawing_allocate_nothing()
    {
        using var app = TestApp.WithScene(
            "- { name: a, RigView: { rig: person, parts: [girl, wrap/toga], animation: walk } }");
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        using var painter = new Painter(null) { Canvas = surface.Canvas };
        var figure = app.Find<RigView>().Skeleton;
        // An unmeasured pass first, so that one-time allocations are over before the count begins.
        Walk();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Long enough to have blinked.
        void Walk()
        {
            for (var i = 0; i < 146; i++)
            {
                figure.Advance(0.05f);
                // Scales before it translates, as row vectors multiply from the left; 160 is the
                // middle of the 320 pixel surface.
                figure.Draw(painter, Matrix3x2.CreateScale(80) * Matrix3x2.CreateTranslation(160, 20), Color.White);
            }
        }
    }

    private static Skeleton Figure(TestApp app, string rig, string animation, params string[] parts)
    {
        var figure = new Skeleton(app.Assets.Load<Rig>(rig));
        figure.Wear(parts);
        figure.Play(0, animation);
        // Advancing by zero applies the pose without spending time, so bones can be read at once.
        figure.Advance(0);
        return figure;
    }

    /// <summary>
    /// Rounding to two decimals lets the tests compare positions exactly.
    /// </summary>
    private static float X(Skeleton figure, string bone) => MathF.Round(figure.BoneMatrix(bone).M31, 2);
}
