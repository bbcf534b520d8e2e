/*
 * Runs all content through the ordinary loader and gathers logged errors and rule findings into
 * one sorted set of messages. Run loads the assets first, puts each scene on the stage in turn,
 * then the templates, and calls the whole-content rules last. After each of these loads,
 * CheckLoaded lets assets and components check themselves. Subject has to be set before each
 * check, because findings added without a location take it.
 */
namespace Calvora.Engine.Content;

/// <summary>Loads all content through the loader that plays it, and applies every rule.</summary>
public sealed class Linter
{
    private readonly Application _app;
    private readonly Findings _findings = new();
    private readonly Queue<DataAsset> _unchecked = [];

    private Linter(Application app) => _app = app;

    /// <summary>The application must be new, and is of no use afterwards.</summary>
    public static IReadOnlyCollection<string> Run(Application app) => new Linter(app).Run();

    private IReadOnlyCollection<string> Run()
    {
        // Attached before anything loads, so that load errors become findings too. The cast picks
        // the overload that takes a location, and null leaves the message as logged.
        _app.Journal.Written += entry =>
        {
            if (entry.Level == LogLevel.Error) _findings.Add((Location?)null, entry.Message);
        };
        _app.Assets.AssetLoaded += _unchecked.Enqueue;
        var rules = _app.Types.OneOfEach<IContentRule>().ToList();

        _app.Assets.LoadEverything();
        CheckLoaded();
        foreach (var scene in _app.Scenes.AllNames)
        {
            _app.Scenes.Inspect(scene);
            CheckLoaded();
            _findings.Subject = new Location($"scenes/{scene}.yaml", 0);
            foreach (var rule in rules) Log.Guard(() => rule.CheckScene(_app, _findings));
        }

        CheckTemplates();
        _findings.Subject = null;
        foreach (var rule in rules) Log.Guard(() => rule.CheckContent(_app, _findings));
        return _findings.Messages;
    }

    // Templates that scenes include were checked in place; the rest are built on an empty stage.
    private void CheckTemplates()
    {
        var library = _app.Service<TemplateLibrary>();
        var done = new HashSet<Template>();
        CheckCopied();
        var unused = new Dictionary<string, Template>();
        foreach (var id in library.Unused.ToList())
        {
            Log.Guard(() =>
            {
                // Marking it done here keeps the second CheckCopied from checking it again.
                if (library.StandsAlone(id)) done.Add(unused[id] = Template.Load(_app, id));
            });
        }

        foreach (var (id, template) in unused)
        {
            if (!library.IsPartOfAnother(id)) Check(template);
        }

        CheckCopied();

        // Add is true only for a template not yet in the set, so none is checked twice. The search
        // starts afresh after each check, and so finds copies which that check brought about.
        void CheckCopied()
        {
            while (library.CopiedByCode.FirstOrDefault(done.Add) is { } next) Check(next);
        }
    }

    private void Check(Template template)
    {
        _app.Scenes.Inspect(template);
        CheckLoaded();
    }

    private void CheckLoaded()
    {
        while (_unchecked.TryDequeue(out var asset)) Check(asset, asset.Source);
        foreach (var component in _app.Scenes.FindAll<Component>(includeInactive: true)) Check(component, component.Source);
    }

    private void Check(object subject, Node? source)
    {
        if (subject is not ICheckable checkable) return;
        _findings.Subject = source?.Location;
        Log.Guard(() => checkable.Check(_findings));
    }
}
