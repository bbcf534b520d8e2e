/*
 * Checks controls by driving them with a mouse and text sent through the input queue. OnScreen
 * builds a canvas from YAML, Click and Drag aim at named boxes, and the tests then read the state
 * of the control. The world canvas test differs: it builds its own scene and asks Raycast
 * directly.
 */
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using static Calvora.Tests.Engine.Interface.InterfaceFixture;

namespace Calvora.Tests.Engine.Interface;

public class ControlTests
{
    /// <summary>
    /// Has no outer braces, so that a case can add a CanvasGroup to the same object.
    /// </summary>
    private const string Cover = "name: cover, Image: { color: '#000000' }";

    /// <summary>
    /// Two rows of 300 in a view 200 high leave 400 to scroll. The test replaces $movement before
    /// loading.
    /// </summary>
    private const string List = """
        { name: view, Box: [400, 200], ScrollView: { movement: $movement }, children: [{ name: rows, Column: ,
          children: [{ name: first, Box: { height: 300 }, Button: }, { name: last, Box: { height: 300 }, Button: }] }] }
        """;

    [Theory]
    [InlineData("{ name: a, Box: 100, Button: }", true)]
    [InlineData("{ name: b, Box: 10, Button: , children: [{ name: a, Box: { offset: [90, 0] }, Image: }] }", true)]
    [InlineData("{ name: a, Box: 100, Button: { interactable: false } }", false)]
    [InlineData("{ name: g, CanvasGroup: { interactable: false }, children: [{ name: a, Button: }] }", false)]
    [InlineData($"{{ name: a, Button: }}, {{ {Cover} }}", false)]
    [InlineData($"{{ name: a, Button: }}, {{ {Cover}, CanvasGroup: {{ catchesPointer: false }} }}", true)]
    [InlineData($"{{ name: a, Button: , Canvas: 1 }}, {{ {Cover} }}", true)]
    [InlineData("{ name: a, Button: }, { name: words, Label: { text: Ave } }", true)]
    [InlineData("{ name: m, Box: 10, Mask: , children: [{ name: a, Box: { offset: [90, 0] }, Button: }] }", false)]
    public void AClickReachesAButtonOnlyWhenNothingForbidsIt(string objects, bool isClicked)
    {
        using var app = OnScreen(objects);
        var clicks = 0;
        app.Find<Button>().Clicked += () => clicks++;

        // Aims at the centre of "a", which is not always the button: in the second case it is an
        // image outside its parent button's own box, and the click must still count for that
        // button.
        app.Click("a");

        Assert.Equal(isClicked ? 1 : 0, clicks);
    }

    [Fact]
    public void AToggleIgnoresAPressThatIsReleasedElsewhere()
    {
        using var app = OnScreen("{ name: a, Box: 100, Toggle: tick, children: [{ name: tick }] }");

        // The press lands on the toggle but the release happens in the corner of the screen, so
        // the tick must stay hidden.
        app.Drag(app.CenterOf("a"), Vector2.Zero);
        Assert.False(app.Find("tick").IsActive);
        app.Click("a");
        Assert.True(app.Find("tick").IsActive);
    }

    [Fact]
    public void AWorldCanvasIsHitThroughTheCameraAndOnlyOnOpaquePixels()
    {
        using var app = TestApp.WithScene(
            """
            - { name: sign, at: [2, 1], Canvas: { world: true }, Box: 100,
                Image: { sprite: test/half, opaqueHits: true } }
            """,
            ("art/test/half.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0H10V5H0Z"/></svg>
                """));

        // World (2, 1) appears at (1260, 690): 150 pixels per unit from the screen centre (960,
        // 540). The sprite fills only its upper half, and y runs up here, so 30 above the centre
        // hits and 30 below misses.
        Assert.Equal(app.Find("sign"), app.App.Interface.Raycast(new Vector2(1260, 690 + 30)));
        Assert.Null(app.App.Interface.Raycast(new Vector2(1260, 690 - 30)));
    }

    [Theory]
    [InlineData("clamped", false)]
    [InlineData("elastic", true)]
    public void AListScrollsByWheelDragAndBarWithoutClickingItsRows(string movement, bool stretches)
    {
        using var app = OnScreen(List.Replace("$movement", movement));
        var (view, middle) = (app.Find<ScrollView>(), app.CenterOf("view"));
        app.Find<Button>().Clicked += () => Assert.Fail("A drag is not a click.");

        // Dragging down at the top of the list pulls it past its start. Only the elastic list
        // gives way, with a negative Distance, and it must be back at 0 two seconds later.
        app.Drag(middle, middle - new Vector2(0, 60));
        Assert.Equal(stretches, view.Distance < 0);
        app.Run(2);
        Assert.Equal(0, view.Distance);

        app.Mouse(PointerPhase.Wheel, middle, new Vector2(0, -1));
        Assert.Equal(90, view.Distance);

        // The view is 400 wide, so 195 right of the middle is 5 inside its right edge, on the bar.
        // The drag ends below the view, which must stop the list with its last row on the bottom
        // edge.
        app.Drag(middle + new Vector2(195, 50), middle + new Vector2(195, -200));
        Assert.Equal(app.OnScreenRect("view").Bottom, app.OnScreenRect("last").Bottom);
    }

    [Fact]
    public void ADropDownUnfoldsOverEverythingAndFoldsOnAChoice()
    {
        using var app = OnScreen("{ name: a, Box: [300, 60], DropDown: }");
        var dropDown = app.Find<DropDown>();
        List<int> chosen = [];
        dropDown.SetOptions(["forum", "baths", "theatre"]);
        dropDown.Changed += chosen.Add;

        app.Click("a");
        // The option is found by its text as the entity name. Each Click ticks once, so the list
        // is already open here.
        app.Click("theatre");

        Assert.Equal([2], chosen);
        Assert.Equal("theatre", app.Find<Label>().Text);
        Assert.Null(app.Scenes.Find("options"));
    }

    [Fact]
    public void ATextFieldTakesTypingOnlyWhileItHasTheFocus()
    {
        using var app = OnScreen("""
            { name: away }, { name: a, Box: { size: [300, 60], anchor: top },
              TextField: { digitsOnly: true, maxLength: 3, secret: true } }
            """);
        var input = app.App.Input;

        app.Click("a");
        // The x is dropped before the length is cut, leaving 123, and Backspace makes it 12.
        // Cutting first would keep only "1x2". The 9 arrives after the focus has gone and is
        // ignored.
        input.Post(new TextInput("1x2345"));
        input.Post(new KeyInput(Key.Backspace, IsDown: true));
        app.Click("away");
        input.Post(new TextInput("9"));
        app.Tick();

        Assert.Equal(("12", "\u2B24\u2B24"), (app.Find<TextField>().Text, app.Find<Label>().Text));
    }
}
