/*
 * Checks how queued key and pointer events become action phases and values. Each test enables
 * action sets, posts events through Send and compares what its listeners collected. xUnit builds a
 * new instance for each test, so the application in _test is fresh every time and Dispose ends it.
 */
using Calvora.Engine.Input;
using Core.Scripts.Runtime.Players;

namespace Calvora.Tests.Engine.Input;

public sealed class ActionTests : IDisposable
{
    private readonly TestApp _test = TestApp.Create();

    [Fact]
    public void ATapWithinOneUpdateReachesEveryEnabledSetButNotOneThatItEnables()
    {
        PlayerInput first = new(), second = new(), late = new();
        var heard = new List<string>();
        first.Player.Cancel.Listen(context => heard.Add($"{context.Phase}"));
        // Enables the late set in the middle of handling the Escape press. That same press must
        // not reach it, so "late" stays out of the list although the set ends up enabled.
        second.Shortcuts.Menu.Performed += _ => late.Enable();
        late.Player.Cancel.Performed += _ => heard.Add("late");
        first.Enable();
        second.Enable();

        Send(new KeyInput(Key.Escape, true), new KeyInput(Key.Escape, false));

        Assert.Equal(["Started", "Performed", "Canceled"], heard);
        Assert.True(late.Player.IsEnabled);
    }

    [Fact]
    public void MovementHearsKeysAlreadyHeldAndStopsWhenDisabled()
    {
        var input = new PlayerInput();
        var values = new List<Vector2>();
        input.Player.Move.Performed += context => values.Add(context.Value);
        input.Player.Move.Canceled += context => values.Add(context.Value);
        // W goes down while the set is still disabled, so its press cannot be heard as an event. W
        // and UpArrow together yield a single UnitY, D then turns it into the normalized diagonal,
        // and Disable reports zero although the keys are still down.
        Send(new KeyInput(Key.W, true));
        input.Enable();

        Send(new KeyInput(Key.UpArrow, true), new KeyInput(Key.D, true));
        input.Disable();

        Assert.Equal([Vector2.UnitY, Vector2.Normalize(Vector2.One), Vector2.Zero], values);
    }

    [Fact]
    public void OnAFrenchKeyboardSteeringGoesByPlaceAndShortcutsByLetter()
    {
        var input = new PlayerInput();
        input.Enable();
        // The first key is the place and the last one the letter. Move follows the W place
        // although it types Z, and Map follows the letter M although its place is only Key.Other.
        Send(new KeyInput(Key.Q, true, Key.A), new KeyInput(Key.W, true, Key.Z), new KeyInput(Key.Other, true, Key.M));
        Assert.Equal((Vector2.UnitY, true), (input.Player.Move.ReadVector(), input.Shortcuts.Map.IsPressed));
    }

    [Fact]
    public void AModifiedBindingReportsOnlyWhileItsModifierIsHeld()
    {
        var set = new ActionSet("""
            { "maps": [{ "name": "m", "actions": [{ "name": "a", "type": "Value" }], "bindings": [
              { "action": "a", "path": "OneModifier", "isComposite": true },
              { "action": "a", "name": "modifier", "path": "<Mouse>/press", "isPartOfComposite": true },
              { "action": "a", "name": "binding", "path": "<Mouse>/position", "isPartOfComposite": true }] }] }
            """);
        var seen = new List<float>();
        set.FindAction("m/a")!.Performed += context => seen.Add(context.Value.X);
        set.Enable();
        PointerPhase[] phases = [PointerPhase.Move, PointerPhase.Down, PointerPhase.Move, PointerPhase.Up, PointerPhase.Move];

        // The events carry X from 1 to 5. The button goes down at 2 and up at 4, so 2 and 3 are
        // reported: the press itself counts, the release does not.
        Send([.. phases.Select((phase, i) => new PointerInput(PointerInput.Mouse, phase, new Vector2(i + 1)))]);

        Assert.Equal([2, 3], seen);
    }

    [Fact]
    public void AReceiverIsRegisteredOnceAndHearsNothingOnceReplaced()
    {
        var input = new PlayerInput();
        Receiver first = new(), second = new();
        input.Enable();
        input.Shortcuts.AddCallbacks(first);
        // The second registration must add nothing, or each phase would appear twice in
        // first.Heard.
        input.Shortcuts.AddCallbacks(first);
        Send(new KeyInput(Key.Escape, true), new KeyInput(Key.Escape, false));
        input.Shortcuts.SetCallbacks(second);
        Send(new KeyInput(Key.Escape, true));

        Assert.Equal(["menu Started", "menu Performed", "menu Canceled"], first.Heard);
        Assert.Equal(["menu Started", "menu Performed"], second.Heard);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Posts everything before the single tick, so the events of one call are handled within one
    /// update.
    /// </summary>
    private void Send(params InputEvent[] events)
    {
        foreach (var input in events) _test.App.Input.Post(input);
        _test.Tick();
    }

    private sealed class Receiver : PlayerInput.IShortcutsActions
    {
        public List<string> Heard { get; } = [];

        public void OnMap(InputContext context) => Heard.Add("map");
        public void OnQuestJournal(InputContext context) => Heard.Add("journal");
        public void OnSundial(InputContext context) => Heard.Add("sundial");
        public void OnHelp(InputContext context) => Heard.Add("help");
        public void OnMenu(InputContext context) => Heard.Add($"menu {context.Phase}");
    }
}
