namespace Calvora.Engine.Scenes;

/// <summary>The templates that this application has met so far.</summary>
public sealed class TemplateLibrary(Application app)
{
    /// <summary>Those that code may copy, each expanded once.</summary>
    public IReadOnlyCollection<Template> CopiedByCode => Copied.Values;

    /// <summary>The ids that nothing loaded so far has named.</summary>
    public IEnumerable<string> Unused => app.Content.Ids(Blueprints.TemplateFolder, ".yaml").Except(Named);

    internal Dictionary<object, Template> Copied { get; } = [];

    internal HashSet<string> Named { get; } = [];

    internal HashSet<string> Nested { get; } = [];

    /// <summary>Whether a template loaded so far includes this one.</summary>
    public bool IsPartOfAnother(string id) => Nested.Contains(id);

    /// <summary>Whether the template can be made without being given a parameter.</summary>
    public bool StandsAlone(string id) =>
        app.Content.ReadYaml($"{Blueprints.TemplateFolder}/{id}.yaml").AsMapping()["parameters"] is not Mapping declared
        || declared.All(entry => entry.Value.Tag != Parameters.RequiredTag);
}
