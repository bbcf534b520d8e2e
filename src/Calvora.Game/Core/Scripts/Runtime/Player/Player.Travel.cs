using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Players;

// How the player is put somewhere: teleports, arrivals and saved positions.
public sealed partial class Player
{
    private const float FadeTime = 1;
    private const float LocalGateFadeTime = 0.4f;

    private static readonly PerApplication<TeleportData?> PendingArrival = new();
    private static readonly PerApplication<EventHandler?> TeleportedHandlers = new();

    /// <summary>Raised when the player has arrived from another place, or sees again after going to a target.</summary>
    public static event EventHandler? Teleported
    {
        add => TeleportedHandlers.Value += value;
        remove => TeleportedHandlers.Value -= value;
    }

    /// <summary>Raised when the player sets off through a gate, local or not.</summary>
    public event EventHandler<TeleportEventArgs>? OnTeleport;

    public static TeleportData? TeleportData => PendingArrival.Value;

    /// <summary>While true, every other teleport is ignored.</summary>
    public bool IsTeleporting { get; private set; }

    public PlayerPosition CurrentPosition => new()
    {
        Scene = CurrentPlace.Place?.Scene ?? App.Scenes.Name,
        PlayerWorldPosition = Entity.WorldPosition,
        PositionOnSpline = Motor.Position,
    };

    /// <summary>Goes to a gate of this scene behind a short fade.</summary>
    public void Teleport(GateLocal gate)
    {
        if (IsTeleporting) return;
        CrossTo(gate).FireAndForget();
        OnTeleport?.Invoke(this, new TeleportEventArgs(gate, false));
    }

    /// <summary>Travels to a gate of another place. It takes no input lock.</summary>
    public void Teleport(Place place, string targetGate, bool isFromTeleporter = false)
    {
        if (IsTeleporting) return;
        TravelTo(place, targetGate, null).FireAndForget();
        OnTeleport?.Invoke(this, new TeleportEventArgs(null, isFromTeleporter));
    }

    /// <summary>Travels to a target of another place. It takes no input lock.</summary>
    public void Teleport(Place place, Target target)
    {
        if (!IsTeleporting) TravelTo(place, null, target).FireAndForget();
    }

    /// <summary>
    /// Goes to a target of this scene. The duration counts both fades, which always take a second each.
    /// </summary>
    public void Teleport(Target target, float fadeDuration = 1)
    {
        if (!IsTeleporting) JumpTo(target, fadeDuration - 2 * FadeTime).FireAndForget();
    }

    /// <summary>Stands at the saved percent of the player path nearest to the saved world position.</summary>
    public void RestorePosition(PlayerPosition position)
    {
        var path = SplineHelper.GetClosestSpline(App.Scenes.FindAll<Spline>(), position.PlayerWorldPosition, true);
        if (path is not null) StandOn(path, position.PositionOnSpline);
    }

    private async Task CrossTo(GateLocal gate)
    {
        IsTeleporting = true;
        Motor.Disable();
        await EndOf(HUDFader.FadeOutAsync(LocalGateFadeTime));
        StandOn(gate.Spline, gate.Position);
        if (_nbrOfInputLocks == 0) Motor.Enable();
        IsTeleporting = false;
        // The press that took the door must not take it back: the hero stands on the other side of it.
        _controlsBackAt = App.Clock.Time;
        HUDFader.FadeIn(null, LocalGateFadeTime);
    }

    private async Task TravelTo(Place place, string? targetGate, Target? target)
    {
        IsTeleporting = true;
        await EndOf(HUDFader.FadeOutAsync());
        PendingArrival.Value = new TeleportData(targetGate, target, LookDirection);
        App.Scenes.Load(place.Scene);
    }

    private async Task JumpTo(Target target, float blackTime)
    {
        IsTeleporting = true;
        await EndOf(HUDFader.FadeOutAsync(FadeTime));
        StandAt(target);
        await App.Timers.Wait(MathF.Max(blackTime, 0), unscaled: false, Lifetime);
        await EndOf(HUDFader.FadeInAsync(FadeTime));
        IsTeleporting = false;
        TeleportedHandlers.Value?.Invoke(this, EventArgs.Empty);
    }

    // Another flow may take the fader over. The teleport goes on all the same, since a quest may be waiting for it.
    private async Task EndOf(Task fade)
    {
        await Task.WhenAny(fade);
        Lifetime.ThrowIfCancellationRequested();
    }

    private void Arrive()
    {
        if (PendingArrival.Value is not { } arrival) return;
        if (arrival.Target is null && string.IsNullOrEmpty(arrival.TargetGate)) return;

        if (arrival.Target is not null)
            StandAt(arrival.Target);
        else if (App.Scenes.FindAll<AbstractGateWorld>().FirstOrDefault(g => g.Id == arrival.TargetGate) is { } gate)
            StandOn(gate.Spline, gate.Position);

        SetScale(arrival.LookDirection == Direction.Right ? 1 : -1);
        PendingArrival.Value = null;
        TeleportedHandlers.Value?.Invoke(this, EventArgs.Empty);
    }

    private void StandAt(Target target)
    {
        if (TargetPoint.Find(target) is { } point) StandOn(point.Spline, point.Position);
        else Log.Warning($"No target point found for {target.Id}");
    }

    private void StandOn(Spline path, double percent)
    {
        Motor.Teleport(path, percent);
        foreach (var gate in App.Scenes.FindAll<Gate>())
        {
            if (gate.IsReachedBy(this)) gate.SetWentIn();
        }
    }
}
