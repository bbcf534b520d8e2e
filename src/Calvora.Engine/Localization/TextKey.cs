namespace Calvora.Engine.Localization;

/// <summary>The key of a text, as content writes it. Lint checks that every key read this way has a text.</summary>
public readonly struct TextKey(string? name) : IAuthoredValue<TextKey>
{
    public string Name => name ?? "";

    public bool IsEmpty => Name.Length == 0;

    public static implicit operator TextKey(string? name) => new(name);

    public static TextKey Read(Node node, ContentReader reader)
    {
        var key = new TextKey(reader.Read<string>(node));
        if (!key.IsEmpty) reader.App.Translations.NoteUse(key.Name, node);
        return key;
    }

    public override string ToString() => Name;
}
