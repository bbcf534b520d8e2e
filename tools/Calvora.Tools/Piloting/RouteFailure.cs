namespace Calvora.Tools.Piloting;

/// <summary>The game did not do what the route expects of it.</summary>
public sealed class RouteFailure(string message) : Exception(message);
