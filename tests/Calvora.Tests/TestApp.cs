namespace Calvora.Tests;

/// <summary>The real game on files in memory. An error left in the log fails the test when this is disposed.</summary>
public sealed class TestApp : IDisposable
{
    private TestApp(ApplicationOptions options) => App = new Application(options);

    /// <summary>The game's options, with the components and assets declared by tests available to content.</summary>
    public static ApplicationOptions Options =>
        CalvoraGame.Options with { Assemblies = [.. CalvoraGame.Options.Assemblies, typeof(TestApp).Assembly] };

    public Application App { get; }

    public SceneStage Scenes => App.Scenes;

    public AssetStore Assets => App.Assets;

    public static implicit operator Application(TestApp test) => test.App;

    /// <summary>Lays the given files over the real content.</summary>
    public static TestApp Create(params (string Path, string Text)[] files) => Create(Options, files);

    public static TestApp Create(ApplicationOptions options, params (string Path, string Text)[] files) =>
        new(options with { Content = options.Content.With(files) });

    /// <summary>Starts on a scene made of the given list of objects, and runs its first update.</summary>
    public static TestApp WithScene(string objects, params (string Path, string Text)[] files) =>
        Create([("scenes/test.yaml", $"objects:\n {objects.Replace("\n", "\n ")}"), .. files]).Load("test");

    /// <summary>Loads a scene and runs its first update.</summary>
    public TestApp Load(string scene)
    {
        App.MakeCurrent();
        Scenes.Load(scene);
        App.Tick();
        return this;
    }

    public void Tick(int updates = 1)
    {
        for (var i = 0; i < updates; i++) App.Tick();
    }

    public void Run(float seconds) => Tick((int)MathF.Round(seconds / Clock.Step));

    public void RunUntil(Func<bool> condition, float limit = 30)
    {
        for (var left = limit / Clock.Step; left > 0 && !condition(); left--) App.Tick();
        Assert.True(condition(), $"Still waiting after {limit} s.");
    }

    public Entity Find(string path) => Scenes.Find(path) ?? throw new InvalidOperationException($"No object '{path}'.");

    public T Find<T>() where T : class =>
        Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>The errors that the test expects; they no longer fail it.</summary>
    public List<string> TakeErrors() => App.Journal.TakeErrors();

    public void Dispose()
    {
        App.Dispose();
        if (TakeErrors() is { Count: > 0 } errors) Assert.Fail($"Logged:\n{string.Join('\n', errors.Distinct().Take(10))}");
    }
}
