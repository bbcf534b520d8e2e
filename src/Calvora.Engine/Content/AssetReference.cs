namespace Calvora.Engine.Content;

/// <summary>Names an asset without loading it. The name is checked when it is read.</summary>
public sealed class AssetReference<T> : IAuthoredValue<AssetReference<T>> where T : DataAsset
{
    private readonly AssetStore _store;

    private AssetReference(AssetStore store, string id) => (_store, Id) = (store, id);

    public string Id { get; }

    /// <summary>Null when no such asset exists.</summary>
    public static AssetReference<T>? Find(AssetStore store, string id) => store.Exists<T>(id) ? new(store, id) : null;

    public T Load() => _store.Load<T>(Id);

    public static AssetReference<T> Read(Node node, ContentReader reader)
    {
        reader.App.Assets.Locate(node, typeof(T));
        return new AssetReference<T>(reader.App.Assets, node.AsText());
    }
}
