/*
 * Checks how YAML becomes objects and assets: templates with parameters, repeats, copies and
 * actions made for code, shared assets, and the messages for mistakes. Most tests build a scene
 * beside the stall template and read back Probe components; the asset tests use the Crate and Wine
 * types declared at the end. Mistakes are gathered as errors or lint findings instead of thrown,
 * so tests take them from the app and compare texts.
 */
using Calvora.Tests.Engine.Scenes;

namespace Calvora.Tests.Engine.Content;

public class LoaderTests
{
    /// <summary>
    /// goods must be given, sign is made from goods unless given, and friend may be left out. The
    /// lid names stall as its friend, which must resolve to the stall it belongs to, even with
    /// several in the scene.
    /// </summary>
    private static readonly (string, string) Stall = ("templates/stall.yaml", """
        parameters: { goods: !required , sign: "$(goods) sold here", friend: }
        Probe: { text: $sign, friend: $friend }
        children:
          - { name: lid, Probe: { text: $goods, friend: stall } }
        """);

    [Fact]
    public void TemplatesTakeParametersOverridesAndRepeats()
    {
        using var test = TestApp.WithScene("""
            - name: row
              children:
                - template: stall
                  with: { goods: $kind }
                  overrides: { lid: { at: [0, $n] } }
                  repeat: [{ kind: figs }, { kind: oil, at: [4, 0], Probe: closed }]
            - { name: post-$(i), at: [1, 0], repeat: { count: 3, step: [2, 0] } }
            """, Stall);

        var stalls = test.Find("row").Children;
        // The second stall's own Probe value replaces the sign, while its lid still gets the
        // goods, oil.
        Assert.Equal(["figs sold here", "closed"], stalls.Select(stall => stall.Require<Probe>().Text));
        var lid = stalls[1].Children[0];
        // $n counts repeats from 1, so the second lid is at y = 2, on a stall at x = 4.
        Assert.Equal(("oil", stalls[1], new Vector2(4, 2)), (lid.Require<Probe>().Text, lid.Require<Probe>().Friend, lid.WorldPosition));
        // $(i) counts from 0: post-2 is the third, at 1 + 2 × 2 = 5.
        Assert.Equal(new Vector2(5, 0), test.Find("post-2").Position);
    }

    [Fact]
    public void CodeCopiesTemplatesAndActionListsReachObjects()
    {
        using var test = TestApp.WithScene("""
            - { name: door }
            - name: a
              Probe:
                copy: { template: stall, with: { goods: eggs } }
                actions: [door SetActive false, Probe.Say hello there]
            """, Stall);
        var probe = test.Find<Probe>();
        // Empties the probe's record, so that the next Take returns only what the actions cause.
        Probe.Take(test);

        probe.Actions.Invoke();
        Assert.Equal((false, "a.hello there"), (test.Find("door").IsActive, Probe.Take(test)));
        // A copied template is a recipe: each Create builds a new object.
        Assert.NotSame(probe.Copy!.Create<Probe>(), probe.Copy.Create<Probe>());
    }

    [Fact]
    public void AssetsAreSharedMayFormCirclesAndHoldEveryKindOfCollection()
    {
        using var test = TestApp.Create(("data/shelf.yaml", """
            a: !Crate
              next: shelf/b
              grid: [[1, 2, 3], [4, 5, 6]]
              prices: { figs: 2 }
              goods: [!Wine { years: 3 }, !Wine 5]
            b: !Crate { next: shelf/a, later: shelf/c }
            c: !Crate
            """));
        var a = test.Assets.Load<Crate>("shelf/a");

        // a and b name each other, so this loads only if an asset can be referred to before it is
        // fully read.
        Assert.Same(a, a.Next!.Next);
        Assert.Equal((6, 2), (a.Grid[1, 2], a.Prices["figs"]));
        Assert.Equal([3, 5], a.Goods.Cast<Wine>().Select(wine => wine.Years));
        // Only a and b are loaded: Later is a reference, and c waits until it is asked for. This
        // count must come before the next line, which loads the whole shelf.
        Assert.Equal(2, test.Assets.Loaded.Count);
        Assert.Equal(test.Assets.All<Crate>("shelf")[2], a.Next.Later!.Load());
    }

    [Theory]
    [InlineData("- Probe: { txet: a }", "test.yaml:2: unknown Probe field 'txet'; did you mean 'text'?")]
    [InlineData("- Prob:", "test.yaml:2: unknown component 'Prob'; did you mean 'Probe'?")]
    [InlineData("- name: door\n- Probe: { friend: dor }", "test.yaml:3: unknown object 'dor'; did you mean 'door'?")]
    [InlineData("- { name: x, repeat: 2 }\n- Probe: { friend: x }", "test.yaml:3: 'x' could be")]
    [InlineData("- template: stal", "test.yaml:2: unknown template 'stal'; did you mean 'stall'?")]
    [InlineData("- template: stall", "test.yaml:2: this template needs 'goods'")]
    [InlineData("- Probe: { priority: high }", "test.yaml:2: expected a whole number, not 'high'")]
    [InlineData("- Probe: { actions: Probe.Sy x }", "did you mean 'Say'?")]
    [InlineData("- name: a\n  name: b", "test.yaml:3: 'name' is written twice")]
    [InlineData("- name: a\n   at: 3", "test.yaml:3: bad YAML")]
    public void AMistakeNamesItsFileItsLineAndTheNearestName(string objects, string expected)
    {
        using var test = TestApp.WithScene(objects, Stall);
        Assert.Contains(expected, Assert.Single(test.TakeErrors()));
    }

    [Fact]
    public void LintReachesAssetsAndTemplatesThatNoSceneNames()
    {
        // Neither file is named by a scene, so loading scenes would not meet these mistakes. The
        // only crate on the shelf is a, hence the suggestion.
        using var test = TestApp.Create(
            ("data/shelf.yaml", "a: !Crate { next: shelf/z }"), ("templates/spare.yaml", "Probe: { friend: nobody }"));
        var findings = Linter.Run(test);
        test.TakeErrors();

        Assert.Contains("data/shelf.yaml:1: unknown Crate 'shelf/z'; did you mean 'shelf/a'?", findings);
        Assert.Contains(findings, finding => finding.StartsWith("templates/spare.yaml:1: unknown object 'nobody'"));
    }

    /// <summary>
    /// Covers the shapes an authored field can take: a direct link, a link loaded on demand, a
    /// grid, a dictionary and a list of an abstract type whose items name their own class.
    /// </summary>
    public sealed class Crate : DataAsset
    {
        [Authored] public Crate? Next { get; private set; }
        [Authored] public AssetReference<Crate>? Later { get; private set; }
        [Authored] public int[,] Grid { get; private set; } = { };
        [Authored] public Dictionary<string, int> Prices { get; private set; } = [];
        [Authored] public List<Good> Goods { get; private set; } = [];
    }

    public abstract class Good;

    public sealed class Wine : Good
    {
        /// <summary>
        /// Main lets the value stand alone: !Wine 5 means the same as !Wine { years: 5 }.
        /// </summary>
        [Authored(Main = true)] public int Years { get; private set; }
    }
}
