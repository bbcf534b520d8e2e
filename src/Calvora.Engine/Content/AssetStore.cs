namespace Calvora.Engine.Content;

/// <summary>Loads each data asset once, when it is first named. Assets may name each other in circles.</summary>
public sealed class AssetStore
{
    private readonly Application _app;
    private readonly AssetIndex _index;
    private readonly Dictionary<(string Folder, string Id), DataAsset> _named = [];
    private readonly List<DataAsset> _unfinished = [];
    private int _depth;

    internal AssetStore(Application app) => (_app, _index) = (app, new AssetIndex(app));

    /// <summary>Raised for every asset, named or written in place, once it is loaded.</summary>
    public event Action<DataAsset>? AssetLoaded;

    /// <summary>The named assets loaded so far.</summary>
    public IReadOnlyCollection<DataAsset> Loaded => _named.Values;

    public bool Exists<T>(string id) where T : DataAsset => _index.Find(ContentFolderAttribute.Of(typeof(T)), id) is not null;

    /// <exception cref="ContentException">There is no such asset, or it is of another kind.</exception>
    public T Load<T>(string id) where T : DataAsset =>
        (T)Load(new Scalar(id, new Location(ContentFolderAttribute.Of(typeof(T)), 0)), typeof(T));

    /// <summary>Every asset of that kind whose id starts with the folder, in order of file, then as written.</summary>
    public List<T> All<T>(string folder = "") where T : DataAsset
    {
        var root = ContentFolderAttribute.Of(typeof(T));
        return
        [
            .. _index.Ids(root, folder)
                .Where(id => typeof(T).IsAssignableFrom(_index.TypeOf(root, _index.Find(root, id)!)))
                .Select(Load<T>),
        ];
    }

    /// <summary>Loads every asset of every kind, logging what is wrong.</summary>
    public void LoadEverything()
    {
        foreach (var folder in _index.Folders)
        {
            foreach (var id in _index.Ids(folder)) Log.Guard(() => Load(folder, id, _index.Find(folder, id)!));
        }
    }

    /// <summary>Makes sure that an id names an asset, without loading it.</summary>
    internal Node Locate(Node reference, Type type)
    {
        var (folder, id) = (ContentFolderAttribute.Of(type), reference.AsText());
        return _index.Find(folder, id) ?? throw reference.Unknown(type.Name, id, _index.Ids(folder));
    }

    internal DataAsset Read(Node node, Type type, ContentReader reader) =>
        node is Scalar { Tag: null } ? Load(node, type) : Fill(Create(reader.TypeOf(node, type), node), reader);

    private DataAsset Load(Node reference, Type type)
    {
        var (folder, id) = (ContentFolderAttribute.Of(type), reference.AsText());
        var asset = _named.GetValueOrDefault((folder, id)) ?? Load(folder, id, Locate(reference, type));
        return type.IsInstanceOfType(asset)
            ? asset
            : throw reference.Error($"'{id}' is a {asset.GetType().Name}, not a {type.Name}");
    }

    private DataAsset Load(string folder, string id, Node source)
    {
        if (_named.TryGetValue((folder, id), out var known)) return known;
        var asset = _named[(folder, id)] = Create(_index.TypeOf(folder, source), source);
        asset.Id = id;
        return Fill(asset, new ContentReader(_app));
    }

    private DataAsset Create(Type type, Node source)
    {
        var asset = (DataAsset)Construction.Create(type);
        (asset.App, asset.Source) = (_app, source);
        return asset;
    }

    private DataAsset Fill(DataAsset asset, ContentReader reader)
    {
        _depth++;
        Log.Guard(() => reader.Fill(asset, asset.Source!));
        _unfinished.Add(asset);
        if (--_depth > 0) return asset;

        var batch = _unfinished.ToList();
        _unfinished.Clear();
        foreach (var filled in batch)
        {
            Log.Guard(filled.Finish);
            AssetLoaded?.Invoke(filled);
        }

        return asset;
    }
}
