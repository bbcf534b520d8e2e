namespace Calvora.Engine.Content;

/// <summary>Authored data, with any run-time state on top, shared by all the scenes of one application.</summary>
public abstract class DataAsset
{
    /// <summary>Its path in its folder, such as "characters/baker"; empty for an asset written in place.</summary>
    public string Id { get; internal set; } = "";

    /// <summary>The last piece of the id.</summary>
    public string AssetName => Id[(Id.LastIndexOf('/') + 1)..];

    public Application App { get => field ?? Application.Current; internal set; }

    /// <summary>Where the asset is authored; null for one made by code.</summary>
    public Node? Source { get; internal set; }

    public override string ToString() => Id != "" ? Id : $"{GetType().Name} at {Source?.Location}";

    /// <summary>Called once its own fields, and those of every asset that it names, are filled.</summary>
    protected virtual void OnLoaded() { }

    internal void Finish() => OnLoaded();
}
