using Calvora.Engine.Physics;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Calvora.Tools.Piloting;

// Using what stands in a scene.
public sealed partial class Pilot
{
    private const int MostApproaches = 30;
    private const float ScanTime = 0.12f;

    /// <summary>Walks up to the interactable on or inside the object of that name, and uses it.</summary>
    public void Use(string name)
    {
        var inside = Find(name).AllInChildren<IInteractable>(includeInactive: true);
        Use(inside.Find(one => one.CanInteract) ?? inside.FirstOrDefault() ?? throw Failure($"'{name}' has no use."));
    }

    /// <summary>Walks up to it and presses the interact control; an automatic one is simply walked into.</summary>
    public void Use(IInteractable target)
    {
        Note($"use {((Component)target).Entity}");
        Operate(target, () => false);
    }

    /// <summary>Stands still where it is the nearest thing in range, following it if it moves.</summary>
    public void Approach(IInteractable target)
    {
        Note($"approach {((Component)target).Entity}");
        Approach(target, () => false);
    }

    /// <summary>Rolls to the right for a positive side, to the left otherwise, and waits for the roll to end.</summary>
    public void Roll(float side)
    {
        WaitForControl();
        var roll = Player.Entity.Require<PlayerRollingAbility>();
        WaitUntil("the last roll to cool off", () => roll.IsCooledOff);
        Push(new Vector2(side > 0 ? 1 : -1, 0));
        Tick(3);
        PressInteract();
        Push(Vector2.Zero);
        Expect(roll.IsActive, "the player to roll");
        WaitUntil("the roll to end", () => !roll.IsActive);
    }

    /// <summary>Rolls into an amphora and gathers every coin that lies about.</summary>
    public void Plunder(GoldAmphora amphora)
    {
        const float RunUp = 1.2f;
        var jar = amphora.Entity.WorldPosition;
        Note($"break the amphora at {jar:0.0}");
        int side = Player.Entity.WorldPosition.X <= jar.X ? 1 : -1;
        var path = PlayerPaths().MinBy(path => path.DistanceTo(jar))!;
        Spot From(int way) => new(path, path.Project(jar - new Vector2(way * RunUp, 0)));

        // A press on the move uses what is at hand in front, so the run-up starts where nothing is.
        bool IsClear(int way) => Player.FirstInRange(From(way).Position, way) is not { } first
            || !Player.UsesOnTheMove(first, From(way).Position, way);
        if (!IsClear(side) && IsClear(-side)) side = -side;
        WalkTo(From(side));
        Roll(side);
        Expect(amphora.IsDestroyed, "the amphora to break");

        Wait(1);
        while (App.Scenes.Find<GoldAmphoraCoin>() is { } coin)
        {
            WalkTo(coin.Entity, until: () => coin.IsDestroyed);
            WaitUntil("the coin to be picked up", () => coin.IsDestroyed, 1);
        }
    }

    private void Operate(IInteractable target, Func<bool> until)
    {
        if (Approach(target, until)) PressInteract();
    }

    /// <summary>Whether it still takes a press: false when it fired by itself, or the walk was called off.</summary>
    private bool Approach(IInteractable target, Func<bool> until)
    {
        var component = (Component)target;
        WaitForControl(until: until);
        var interaction = Player.Interaction;
        bool wasInRange = interaction.IsInRange(target);
        bool IsOver() => until() || (target.AutoInteract && !wasInRange && interaction.IsInRange(target));

        for (int attempt = 0; attempt < MostApproaches; attempt++)
        {
            WaitForControl(until: IsOver);
            WaitUntil($"{component.Entity} to be usable", () => IsOver() || (component.IsLive && target.CanInteract));
            if (IsOver()) return false;

            // First stop as soon as it lights up, as a player would; if that does not hold, go to the best spot.
            bool stopsEarly = attempt != 1;
            var seenAt = component.Entity.WorldPosition;
            Walk(StandingSpot(component), () => IsOver() || (stopsEarly && interaction.Current == target)
                || Vector2.Distance(seenAt, component.Entity.WorldPosition) > 3);
            bool isMoving = seenAt != component.Entity.WorldPosition;
            if (!isMoving) WaitAtMost(1, () => IsOver() || Player.Motor.Velocity.Length() < 0.1f);
            WaitAtMost(isMoving ? Clock.Step : ScanTime, IsOver);
            if (IsOver()) return false;
            if (HasControl && interaction.Current != target && TurnsToward(component)) WaitAtMost(ScanTime, IsOver);
            if (IsOver()) return false;
            if (HasControl && interaction.Current == target && !Player.Entity.Require<PlayerRollingAbility>().IsActive)
                return true;
        }

        throw Failure($"{component.Entity} never became the nearest thing in range; {interaction.Current} is.");
    }

    /// <summary>
    /// Turns round with a tap of the arrow, as a child would, when the hero faces away from the target and someone
    /// else comes first; false if turning would not help.
    /// </summary>
    private bool TurnsToward(Component target)
    {
        var feet = Player.Entity.WorldPosition;
        if (Player.FirstInRange(feet, -Player.Heading) is not Component { Entity: var first } || first != target.Entity)
            return false;
        Push(new Vector2(-Player.Heading, 0));
        Tick();
        Push(Vector2.Zero);
        WaitAtMost(1, () => Player.Motor.Velocity.Length() < 0.01f);
        return true;
    }

    private Spot StandingSpot(Component target)
    {
        const float Step = 0.1f, Sweep = 6;
        var own = target.Entity.Get<Collider>() ?? throw Failure($"{target.Entity} has no collider.");
        var (player, ways) = (Player, new Wayfinder(Player));
        var from = player.Entity.WorldPosition;

        // Where a press would take it, facing the way the walk there ends.
        bool Serves(Vector2 feet) => ((IInteractable)target).AutoInteract
            ? player.Reaches(own, feet)
            : player.FirstInRange(feet, MathF.Abs(feet.X - from.X) < 0.01f ? player.Heading : MathF.Sign(feet.X - from.X))
                is Component { Entity: var first } && first == own.Entity;

        var spots =
            from path in PlayerPaths()
            let nearest = path.Project(own.Center)
            from i in Enumerable.Range((int)(-Sweep / Step), (int)(2 * Sweep / Step))
            let spot = new Spot(path, path.Travel(nearest, i * Step))
            where Serves(spot.Position)
            let way = ways.Toward(spot)
            where way is not null
            let hasMargin = Serves(path.Evaluate(path.Travel(spot.Percent, 2 * Step)))
                && Serves(path.Evaluate(path.Travel(spot.Percent, -2 * Step)))
            orderby way!.Value.Cost + (hasMargin ? 0 : 10)
            select (Spot?)spot;
        return spots.FirstOrDefault()
            ?? throw Failure($"From nowhere on the paths is {target.Entity} nearest in range.");
    }
}
