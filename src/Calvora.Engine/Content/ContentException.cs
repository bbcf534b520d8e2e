namespace Calvora.Engine.Content;

/// <summary>A mistake in the content. The message starts with the file and line.</summary>
public sealed class ContentException(Location location, string message) : Exception($"{location}: {message}");
