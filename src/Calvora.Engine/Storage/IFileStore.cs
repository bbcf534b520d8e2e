namespace Calvora.Engine.Storage;

/// <summary>A flat folder of text files that outlive the run. Names are plain file names, never paths.</summary>
public interface IFileStore
{
    bool Exists(string name);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    string Read(string name);

    /// <summary>The file's length in bytes, learnt without reading it.</summary>
    /// <exception cref="IOException">The file is missing or cannot be reached.</exception>
    long Size(string name);

    /// <summary>Whatever goes wrong, the old file or the new one is left whole.</summary>
    /// <exception cref="IOException">The old file was kept.</exception>
    void Write(string name, string text);

    void Delete(string name);

    /// <summary>The names that match a pattern such as "Save-*.json", in ordinal order.</summary>
    IReadOnlyList<string> List(string pattern);
}
