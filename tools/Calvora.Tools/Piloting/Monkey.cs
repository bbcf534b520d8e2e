/*
 * Plays in two stages. Act first draws weighted random actions until the game time is used up,
 * relaunching the game whenever it asks to quit. CloseSomething is then repeated until CanWalk
 * sees the player move, and a failure is thrown if that takes too long. Both stages find their
 * targets through Touchable and measure time by the pilot's clock.
 */
using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Calvora.Engine.Interface;
using Core.Scripts.Runtime.Players;

namespace Calvora.Tools.Piloting;

/// <summary>Presses, clicks and drags at random, then shows that the game can still be played.</summary>
public sealed class Monkey(Pilot pilot, int seed)
{
    /// <summary>
    /// In seconds of game time, so ten minutes.
    /// </summary>
    private const float RecoveryLimit = 600;

    private static readonly Key[] Arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
    private static readonly Key[] Shortcuts = [Key.Escape, Key.M, Key.L, Key.N, Key.H, Key.LeftShift, Key.Enter, Key.E];

    /// <summary>
    /// The one source of chance here: an added or dropped draw changes everything that follows it
    /// for a given seed.
    /// </summary>
    private readonly Random _random = new(seed);

    public void Play(float minutes)
    {
        for (var end = pilot.Elapsed + minutes * 60; pilot.Elapsed < end;)
        {
            Act();
            if (pilot.App.IsQuitRequested) Relaunch();
        }

        // Steer may have left an arrow down, which would disturb the walking test.
        foreach (var key in Arrows) pilot.Release(key);
        pilot.Note("close what is open and walk");
        for (var end = pilot.Elapsed + RecoveryLimit; !CanWalk(); CloseSomething())
        {
            if (pilot.Elapsed > end) throw pilot.Failure("The player cannot be brought to walk again.");
        }
    }

    // It may have erased every game, so there is not always one to continue.
    private void Relaunch()
    {
        pilot.Restart();
        pilot.OpenTitle();
        if (pilot.Find("entries/continue").IsActive) pilot.Continue();
        else pilot.NewGame();
    }

    private void Act()
    {
        // The bounds are cumulative, so a share is the gap to the bound before: 22 in 100 steer,
        // 20 press space, and the default waits in the remaining 14.
        switch (_random.Next(100))
        {
            case < 22: Steer(); break;
            case < 42: pilot.Press(Key.Space); break;
            case < 50: Press(Pick(Shortcuts)); break;
            case < 72: ClickSomething(); break;
            case < 78: pilot.ClickAt(AnyPoint()); break;
            // With nothing to touch, the default tuple makes the drag start at (0, 0).
            case < 84: pilot.Drag(Touchable().FirstOrDefault().Point, AnyPoint()); break;
            case < 86: pilot.Scroll(AnyPoint(), _random.Next(-3, 4)); break;
            default: pilot.Wait(_random.NextSingle() * 2); break;
        }

        pilot.Tick(_random.Next(12));
    }

    // Keys stay down through whatever comes next, as a child's do.
    private void Steer()
    {
        foreach (var key in Arrows) pilot.Release(key);
        // One time in five no arrow is held. Otherwise the choice is among all four one time in
        // three, and else between the first two, so left and right must stay first in Arrows. Each
        // of those comes up 1 time in 3, up and down 1 in 15 each.
        if (_random.Next(5) > 0) pilot.Hold(Arrows[_random.Next(_random.Next(3) == 0 ? 4 : 2)]);
        pilot.Wait(_random.NextSingle() * 3);
    }

    private void Press(Key key)
    {
        pilot.Note($"press {key}");
        pilot.Press(key);
    }

    private void ClickSomething()
    {
        // When nothing is found the default tuple holds a null entity, which this pattern turns
        // away.
        if (Touchable().FirstOrDefault() is not ({ } entity, var point)) return;
        pilot.Note($"click {entity}");
        pilot.ClickAt(point);
    }

    private void CloseSomething()
    {
        // The order of the branches matters: a game that has quit is relaunched before any input
        // is sent, and a dialogue is moved on only while time runs and no question is open. A way
        // out is taken 3 times in 4; the rest is left to chance, so that a button that leads
        // nowhere cannot hold the loop forever.
        var exit = Touchable().FirstOrDefault(one => one.Entity.Name is "close" or "resume" or "continue");
        if (pilot.App.IsQuitRequested) Relaunch();
        else if (pilot.Dialogue is not null && !pilot.IsAsked && pilot.App.Clock.TimeScale > 0) pilot.PressInteract();
        else if (exit.Entity is not null && _random.Next(4) > 0) pilot.ClickAt(exit.Point);
        else if (_random.Next(2) == 0) ClickSomething();
        else Press(Pick([Key.Escape, Key.Space, Key.RightArrow]));
        pilot.Wait(0.7f);
    }

    /// <summary>
    /// One arrow that moves the player is enough, so a wall on one side does no harm. Control is
    /// checked again for each key, and each try costs 0.4 s of game time.
    /// </summary>
    private bool CanWalk() => Arrows.Any(key =>
    {
        if (!pilot.HasControl || Player.InScene is not { } player) return false;
        var start = player.Entity.WorldPosition;
        pilot.Hold(key);
        pilot.Wait(0.4f);
        pilot.Release(key);
        return Vector2.Distance(start, player.Entity.WorldPosition) > 0.3f;
    });

    /// <summary>What answers the pointer and is on top, in random order.</summary>
    private IEnumerable<(Entity Entity, Vector2 Point)> Touchable()
    {
        // Distinct keeps an entity with several handlers from being favoured in the shuffle.
        var handlers = pilot.App.Scenes.FindAll<Component>().Where(one => one is IPressHandler or IClickHandler or IDragHandler)
            .Select(handler => handler.Entity).Distinct().ToArray();
        _random.Shuffle(handlers);
        foreach (var entity in handlers)
        {
            // Points are worked out one at a time, so a caller that takes the first match pays for
            // no more than it needs.
            if (pilot.TouchablePoint(entity) is { } point) yield return (entity, point);
        }
    }

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Stage.Frame.Size;

    private Key Pick(Key[] keys) => keys[_random.Next(keys.Length)];
}
