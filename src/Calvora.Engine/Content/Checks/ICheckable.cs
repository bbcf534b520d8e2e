namespace Calvora.Engine.Content;

/// <summary>
/// A component or asset with authoring rules of its own. It is checked with its fields and its whole scene filled, but
/// before any component has been created.
/// </summary>
public interface ICheckable
{
    void Check(Findings findings);
}
