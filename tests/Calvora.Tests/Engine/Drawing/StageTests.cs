/*
 * Checks the picture itself: sorting, tints, light, seams, hidden parts, tiles, batches, parallax,
 * memory and particles. Most tests build a scene from the shared test art, draw it with Picture,
 * ColorAt or Stage.Draw, and compare pixels; two drive a Painter directly to test its batching and
 * its use of the canvas. Several depend on order, since what a first drawing learns or caches
 * changes how the next one is made.
 */
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Tests.Engine.Drawing;

public class StageTests
{
    /// <summary>
    /// Left without its closing brace, so that each case can add fields such as order or layer
    /// before closing it.
    /// </summary>
    private const string Red = "SpriteView: { sprite: test#block, ink: '#ff0000'";
    private const string Blue = "SpriteView: { sprite: test#block, ink: '#0000ff'";

    /// <summary>
    /// Of equals, the later is drawn on top. Layer outranks order, so red in Characters at -9
    /// covers blue at 9. In the group case, red's order of 9 counts only within its group, so blue
    /// still covers it. Blue at alpha 0.2 leaves 0.8 × 255 = 204 (cc) of the red and adds 51 (33).
    /// The tint, the relight and the light of 0.2 each bring red's 255 down to 51, giving #330000.
    /// </summary>
    [Theory]
    [InlineData("#0000ff", $"- {Red} }}\n- {Blue} }}")]
    [InlineData("#ff0000", $"- {Red} }}\n- {Blue}, order: -1 }}")]
    [InlineData("#ff0000", $"- {Red}, layer: Characters, order: -9 }}\n- {Blue}, order: 9 }}")]
    // A group sorts as one, unless a member names a layer.
    [InlineData("#0000ff", $"- {{ Sorting: {{}}, children: [{{ {Red}, order: 9 }} }}] }}\n- {Blue} }}")]
    [InlineData("#ff0000", $"- {{ Sorting: Far, children: [{{ {Red}, layer: Effects }} }}] }}\n- {Blue} }}")]
    [InlineData("#0000ff", $"- {Blue} }}\n- {{ OffStage: {{}}, children: [{{ {Red} }} }}] }}")]
    [InlineData("#ff00ff", $"- {Red} }}\n- {Blue}, additive: true }}")]
    [InlineData("#cc0033", $"- {Red} }}\n- {{ Tint: {{ alpha: 0.2 }}, children: [{{ {Blue} }} }}] }}")]
    [InlineData("#330000", $"- {{ Tint: '#33ffff', children: [{{ {Red} }} }}] }}")]
    [InlineData(
        "#330000", $"- {{ Relight: {{ tint: '#33ffff', desaturate: 0, contrast: 0, lift: '#000000' }}, {Red} }} }}")]
    [InlineData("#330000", $"- {Red} }}\n- Light: {{ intensity: 0.2 }}")]
    public void TheMiddleOfThePictureIs(string color, string objects)
    {
        using var test = TestArt.Scene(objects);
        Assert.Equal(color, test.ColorAt(0, 0));
    }

    /// <summary>
    /// The repeated walls are 101 pixels wide at 150 pixels a unit, so a step of 0.673333 sets them
    /// exactly edge to edge.
    /// </summary>
    [Theory]
    [InlineData("- { at: [-9, -5], SpriteView: { sprite: test#wall, size: [20, 10] } }")]
    [InlineData(
        "- { at: [-9, -5], scale: [1, 16], repeat: { count: 30, step: [0.673333, 0] }, SpriteView: test#wall }")]
    [InlineData("- { at: [-9, 0], scale: 1.13, SpriteView: test#frieze }")]
    [InlineData("- { at: [-40, -2], rotation: 3, scale: 2, SpriteView: test#frieze }")]
    public void PiecesMeetWithoutSeamsAtAnySize(string objects)
    {
        using var test = TestArt.Scene(objects);
        foreach (var width in (int[])[496, 1280])
        {
            // Shifts the view by a fraction of a pixel, so that edges do not fall neatly on the
            // pixel grid.
            test.App.Camera.Position += new Vector2(0.0137f, 0.0071f);
            using var picture = test.Picture(width);
            // The art covers the whole view in pure red, so a gap or a half-transparent edge would
            // add a second colour.
            Assert.Equal([SKColors.Red], picture.Pixels.Distinct());
        }
    }

    /// <summary>
    /// Each front piece has something that must not hide the blue behind it, such as a soft or
    /// turned edge, a rounded corner, a partial fill, or alpha; hiding too much would lose pixels
    /// around or beneath it.
    /// </summary>
    [Theory]
    [InlineData("{ at: [-3.013, -2], SpriteView: { sprite: test#wall, size: [5, 3] } }")]
    [InlineData("{ scale: [-4.37, 3.1], SpriteView: { sprite: test#block, smooth: true } }")]
    [InlineData("{ at: [-2, -3], scale: 3, SpriteView: test#flag }")]
    [InlineData("{ rotation: 20, scale: 4, SpriteView: test#block }")]
    [InlineData("{ scale: 4, SpriteView: { sprite: test#block, ink: '#ff0000', alpha: 0.9 } }")]
    [InlineData("{ scale: 4, SpriteView: { sprite: test#block, ink: '#ff0000', additive: true } }")]
    [InlineData("{ Canvas: 1, children: [{ Box: [701, 403], Image: test#panel }] }")]
    [InlineData("{ Canvas: 1, children: [{ Box: [701, 403], Image: { color: '#ff0000', radius: 60 } }] }")]
    [InlineData("{ Canvas: 1, children: [{ Box: [701, 403], Image: { color: '#ff0000', fill: 0.4 } }] }")]
    [InlineData("{ Canvas: 1, CanvasGroup: { alpha: 0.9 }, children: [{ Box: [701, 403], Image: {} }] }")]
    public void LeavingOutWhatIsHiddenChangesNoPixel(string front)
    {
        using var test = TestArt.Scene($"- {{ scale: 14, {Blue} }} }}\n- {front}");
        // The first picture is drawn whole: a sprite's solid parts are only known once it is painted.
        using var whole = test.Picture();
        // Now the solid parts are known, so what they cover can be left out.
        using var cut = test.Picture();
        Assert.Equal(whole.Pixels, cut.Pixels);

        // Were the blue missing anywhere, the camera's background would show there.
        test.App.Camera.Background = new Color(0, 1, 0);
        using var overGreen = test.Picture();
        Assert.Equal(whole.Pixels, overGreen.Pixels);
    }

    /// <summary>
    /// Draws one scene by both routes. The sprites are turned, scaled and smoothed so that they
    /// span tiles and have blended edges, and both pictures use the same pixel format so that they
    /// can be compared exactly.
    /// </summary>
    [Fact]
    public void TilesWrittenIntoTexturesShowWhatPagesDrawnInMemoryShow()
    {
        using var test = TestArt.Scene(
            "- { at: [-40, -2], rotation: 3, scale: 2, SpriteView: test#frieze }\n" +
            $"- {{ rotation: 20, scale: 4, SpriteView: test#flag }}\n- {{ scale: 0.9, {Blue}, smooth: true }} }}");
        using var inMemory = test.Picture(1280);
        var textures = new MemoryTextures();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
        test.App.Stage.Draw(surface.Canvas, SKRectI.Create(1280, 720), textures);
        using var written = SKBitmap.FromImage(surface.Snapshot());
        // Without this, a drawing that ignored the textures would pass unnoticed.
        Assert.NotEqual(0, textures.Made);
        Assert.Equal(inMemory.Pixels, written.Pixels);
    }

    [Theory]
    // Meshes wait in a batch; whatever else is drawn meanwhile must still come after those drawn before it.
    [InlineData("mesh, picture, mesh", "#ff0000")]
    [InlineData("mesh, picture", "#0000ff")]
    [InlineData("mesh, fill", "#00ff00")]
    [InlineData("fill, mesh", "#ff0000")]
    public void ABatchKeepsTheOrderOfDrawing(string steps, string middle)
    {
        using var test = TestArt.Scene("");
        var block = test.App.Art.Sprite("test#block");
        using var surface = SKSurface.Create(new SKImageInfo(100, 100, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var painter = new Painter(null) { Canvas = surface.Canvas };
        // Scales first and moves second: the block becomes 80 pixels wide around the middle of the
        // surface. The other order would scale the move as well.
        var place = Matrix3x2.CreateScale(80) * Matrix3x2.CreateTranslation(50, 50);
        painter.BeginBatch();
        foreach (var step in steps.Split(", "))
        {
            if (step == "fill") painter.Fill(new Rect(0, 0, 100, 100), new Color(0, 1, 0));
            else if (step == "mesh") painter.Draw(block, place, new Brush(Color.White, new Color(1, 0, 0)));
            else painter.Draw(block, place, new Brush(Color.White, new Color(0, 0, 1)) { Snap = true });
        }
        painter.EndBatch();
        using var picture = SKBitmap.FromImage(surface.Snapshot());
        // The colour is written as #aarrggbb, so the first three characters, the sign and alpha,
        // are dropped.
        Assert.Equal(middle, "#" + picture.GetPixel(50, 50).ToString()[3..]);
    }

    [Theory]
    // Each draws with its own matrix; the next thing drawn must still find the canvas's.
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void DrawingLeavesTheCanvasAsItWas(bool isTinted, bool isInBatch)
    {
        using var test = TestArt.Scene("");
        var block = test.App.Art.Sprite("test#block");
        using var surface = SKSurface.Create(new SKImageInfo(100, 100, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var painter = new Painter(null) { Canvas = surface.Canvas };
        // A matrix other than the identity, so that resetting the canvas instead of restoring it
        // would be noticed.
        surface.Canvas.Translate(30, 40);
        var brush = new Brush(isTinted ? new Color(1, 0.5f, 0.5f) : Color.White, new Color(1, 0, 0)) { Snap = true };
        if (isInBatch) painter.BeginBatch();
        painter.Draw(block, Matrix3x2.CreateScale(20), brush);
        // The second drawing is rotated, so upright and turned sprites are both covered.
        painter.Draw(block, Matrix3x2.CreateScale(10) * Matrix3x2.CreateRotation(0.3f), brush);
        if (isInBatch) painter.EndBatch();
        Assert.Equal(SKMatrix.CreateTranslation(30, 40), surface.Canvas.TotalMatrix);
    }

    [Fact]
    public void ANineSlicedSpriteKeepsItsBorders()
    {
        using var test = TestArt.Scene("- SpriteView: { sprite: test#panel, size: [5, 3] }");
        // Points 0.15 from the left edge and 0.15 from the top (3 - 2.85) are border; those 0.5 in
        // from a side and 0.4 from the bottom or top are already middle. The border must therefore
        // keep its width at this size.
        Assert.Equal(
            ["#0000ff", "#ff0000", "#ff0000", "#0000ff"],
            [test.ColorAt(0.15f, 1), test.ColorAt(0.5f, 0.4f), test.ColorAt(4.5f, 2.6f), test.ColorAt(4, 2.85f)]);
    }

    [Fact]
    public void AFarLayerLagsBehindTheCameraAndIsVisibleWhereItIsSeen()
    {
        using var test = TestArt.Scene($"- {{ Parallax: 0.25, {Red} }} }}");
        var view = test.Find<SpriteView>();

        test.App.Camera.Position = new(20, 0);
        Assert.True(view.IsVisible);
        // At parallax 0.25 the block appears to have moved 0.75 of the camera's way: 0.75 × 20 =
        // 15, inside a view that reaches from 13.6 to 26.4.
        Assert.Equal("#ff0000", test.ColorAt(15, 0));

        test.App.Camera.Position = new(30, 0);
        // Now it appears at 22.5 and ends at 23, just short of the view's left edge at 23.6.
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void WalkingALongPictureKeepsMemoryBoundedAndComingBackRepaintsIt()
    {
        using var test = TestArt.Scene("- SpriteView: test#frieze");
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Steps of 4 are shorter than the 12.8-unit view, so the walk leaves no part of its path
        // unseen.
        for (var x = 0; x < 600; x += 4)
        {
            test.App.Camera.Position = new(x, 0);
            test.App.Stage.Draw(surface.Canvas, SKRectI.Create(1280, 720), null);
        }

        // The whole frieze is 43 million pixels.
        Assert.InRange(test.App.Stage.AtlasPixels, 1, 32_000_000);
        test.App.Camera.Position = default;
        // The frieze starts at x = 0, which is column 640 of 1280; columns up to 650 are skipped
        // to stay clear of its edge. The early pages may have been dropped on the walk and must be
        // painted again.
        Assert.Equal([SKColors.Red], test.Picture(1280).Pixels.Where((_, i) => i % 1280 > 650).Distinct());
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // With two dollar signs only doubled braces insert a value, so the YAML's single braces
        // can stand as they are.
        using var test = TestArt.Scene($$"""
            - { Sorting: Far, Parallax: 0.5, Relight: {}, SpriteView: { sprite: test#wall, size: [4, 2] } }
            - { Highlight: { outline: 1, sineGlow: 0.3, enchanted: 0.3 }, {{Red}}, tint: '#808080' } }
            - { Particles: { rate: 30, growth: 2, prewarm: true }, Light: { radius: 2 }, Vignette: {} }
            - { LineView: [[0, 0], [1, 1]], VirtualCamera: {} }
            """);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var canvas = surface.Canvas;

        // A warm-up whose result is ignored: caches, buffers and the particles' lists grow to
        // their lasting size before anything is measured.
        AllocatedBy(200);
        // The runtime may allocate once on this thread; the smallest object made every frame would come to 2400 bytes.
        Assert.InRange(AllocatedBy(100), 0, 200);

        long AllocatedBy(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                test.Tick();
                test.App.Stage.Draw(canvas, SKRectI.Create(320, 180), null);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ParticlesFollowTheirRateAndLeaveTheGamesDiceAlone()
    {
        using var test = TestArt.Scene("- Particles: { rate: 20, burst: 5, life: 1, duration: 3 }");
        var particles = test.Find<Particles>();
        // The burst is there at once, before time has moved.
        Assert.Equal(5, particles.Count);

        test.Run(2);
        // The burst has died after its one second of life, leaving the last second's 20, give or
        // take one.
        Assert.InRange(particles.Count, 19, 21);
        test.Run(2.1f);
        // Emission stops at 3 seconds and the last particle dies at 4; the clock now stands at
        // 4.1.
        Assert.Equal(0, particles.Count);
        // The first value drawn from the game's dice matches that of new dice with the same seed,
        // so the particles took none from them.
        Assert.Equal(new Dice(TestApp.Options.Seed).Value, test.App.Random.Value);
    }

    [Fact]
    public void VisibilityIsReportedEveryFrameFromTheFirstSighting()
    {
        using var test = TestArt.Scene($"- {{ at: [20, 0], {Red} }}, VisibilityRenderHandler: {{}} }}");
        List<bool> reports = [];
        test.Find<Core.Scripts.Lib.VisibilityRenderHandler>().VisibilityChanged += (_, e) => reports.Add(e.IsVisible);

        foreach (var x in (int[])[0, 0, 20, 20, 0, 0])
        {
            test.App.Camera.Position = new(x, 0);
            test.Tick();
        }

        // The first two frames report nothing, as the block has not yet been seen. After that each
        // frame reports, even when the answer is the same as before.
        Assert.Equal([true, true, false, false], reports);
    }
}
