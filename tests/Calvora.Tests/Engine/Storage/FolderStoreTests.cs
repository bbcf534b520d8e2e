/*
 * Checks that a write which fails part way leaves the earlier file whole, using real files in a
 * temporary folder. FailingStore overrides the steps of a write so that one chosen operation
 * throws, and a plain FolderStore on the same folder then reads what is left. xUnit builds a new
 * instance for each case, so each gets its own folder, which Dispose deletes.
 */
using Calvora.Engine.Storage;

namespace Calvora.Tests.Engine.Storage;

public sealed class FolderStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    [Theory]
    [InlineData("create")]
    [InlineData("write")]
    [InlineData("flush")]
    [InlineData("replace")]
    public void AFailureAtAnyOperationLeavesTheOldFileWhole(string operation)
    {
        var store = new FolderStore(_folder.FullName);
        store.Write("save.json", "old");

        // Assert.Throws wants exactly IOException, so the UnauthorizedAccessException of "create"
        // has to reach the caller converted.
        Assert.Throws<IOException>(() => new FailingStore(_folder.FullName, operation).Write("save.json", "brand new"));
        Assert.Equal("old", store.Read("save.json"));
        Assert.Equal(["save.json"], store.List("*.json"));

        store.Write("save.json", "new");
        Assert.Equal("new", store.Read("save.json"));
    }

    [Fact]
    public void ASizeIsCountedInBytesAndAMissingFileHasNone()
    {
        var store = new FolderStore(_folder.FullName);
        store.Write("save.json", "Léa");
        // In UTF-8 the é takes two bytes and the other letters one each: three characters, 4
        // bytes.
        Assert.Equal(4, store.Size("save.json"));
        Assert.Throws<FileNotFoundException>(() => store.Size("none.json"));
    }

    [Fact]
    public void ANameCannotLeaveTheFolder() =>
        Assert.Throws<ArgumentException>(() => new FolderStore(_folder.FullName).Write("../escape.json", ""));

    [Fact]
    public void PreferencesOutliveTheRunAndSurviveDamage()
    {
        var store = new FolderStore(_folder.FullName);
        store.Write("Preferences.json", "{ \"cut");
        new Preferences(store).Set("slot", "a");
        Assert.Equal("a", new Preferences(store).Get("slot"));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private sealed class FailingStore(string folder, string operation) : FolderStore(folder)
    {
        protected override FileStream Create(string path) =>
            operation == "create" ? throw new UnauthorizedAccessException() : new FailingStream(path, operation);

        /// <summary>
        /// Throws whatever the operation; "replace" gets here after a normal write and flush.
        /// </summary>
        protected override void Replace(string source, string target) => throw new IOException();
    }

    private sealed class FailingStream(string path, string operation) : FileStream(path, FileMode.Create)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Half the bytes go out before the throw, so 4 of the 9 in "brand new" when they come
            // in one call.
            base.Write(buffer, offset, operation == "write" ? count / 2 : count);
            if (operation == "write") throw new IOException();
        }

        public override void Flush(bool flushToDisk)
        {
            if (flushToDisk && operation == "flush") throw new IOException();
        }
    }
}
