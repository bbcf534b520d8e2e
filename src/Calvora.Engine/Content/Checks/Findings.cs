namespace Calvora.Engine.Content;

/// <summary>What is wrong with the content, each thing said once.</summary>
public sealed class Findings
{
    private readonly SortedSet<string> _messages = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Messages => _messages;

    /// <summary>Where the component, asset or scene being checked is written.</summary>
    internal Location? Subject { get; set; }

    /// <summary>A finding about whatever is being checked.</summary>
    public void Add(string message) => Add(Subject, message);

    public void Add(Component component, string message) => Add(component.Source?.Location, $"{component.Entity}: {message}");

    public void Add(DataAsset asset, string message) => Add(asset.Source?.Location, message);

    public void Add(Node node, string message) => Add(node.Location, message);

    public void Add(Location? location, string message) => _messages.Add(location is null ? message : $"{location}: {message}");
}
