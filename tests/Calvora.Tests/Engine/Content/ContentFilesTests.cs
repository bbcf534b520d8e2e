/*
 * Checks the caching of parsed YAML against a real temporary folder, which is made for each test
 * and deleted with its contents afterwards. The same file is read while broken, once mended, and
 * after another change, to tell what is kept.
 */
using Calvora.Engine.Content;

namespace Calvora.Tests.Engine.Content;

public sealed class ContentFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    [Fact]
    public async Task AFileIsParsedOnceAndAFailureIsNotKept()
    {
        var path = Path.Combine(_folder.FullName, "sheet.yaml");
        File.WriteAllText(path, "a: [1, 2");
        var content = new ContentFiles(_folder.FullName);

        Assert.Throws<ContentException>(() => content.ReadYaml("sheet.yaml"));
        File.WriteAllText(path, "a: [1, 2]");
        // A remembered failure would throw again here. The eight reads race, and each must get the
        // very same node.
        var read = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => content.ReadYaml("sheet.yaml"))));

        Assert.All(read, node => Assert.Same(read[0], node));
        File.WriteAllText(path, "b: 3");
        Assert.Same(read[0], content.ReadYaml("sheet.yaml"));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
