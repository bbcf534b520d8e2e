namespace Calvora.Engine.Content;

/// <summary>A type with its own way of being written in content.</summary>
public interface IAuthoredValue<TSelf> where TSelf : IAuthoredValue<TSelf>
{
    /// <exception cref="ContentException">From <see cref="Node.Error"/>, when the node is not such a value.</exception>
    static abstract TSelf Read(Node node, ContentReader reader);
}
