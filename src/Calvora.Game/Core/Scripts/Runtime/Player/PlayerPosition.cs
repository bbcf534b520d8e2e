namespace Core.Scripts.Runtime.Players;

/// <summary>Where the player stands, as a saved game keeps it.</summary>
public sealed class PlayerPosition
{
    /// <summary>Only chooses the path: the nearest one that the player may stand on.</summary>
    public Vector2 PlayerWorldPosition { get; set; }

    /// <summary>The percent along that path.</summary>
    public double PositionOnSpline { get; set; }

    public string Scene { get; set; } = "";
}
