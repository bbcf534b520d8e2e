/*
 * Checks how a role's groups of parts and colours become a look, and how that look is drawn on a
 * figure. The first tests load roles from a small data file and inspect the looks they hand out;
 * the others put looks on the "person" rig and read back the sprite and colour of single slots.
 * Parts are laid in order, so a later one takes over a slot that an earlier one filled.
 */
using Calvora.Engine.Animation.Rigs;
using Core.Scripts.Runtime.Characters;

namespace Calvora.Tests.Game.Characters;

public class CharacterSkinTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The parent's second group has no paths and can only come out empty, so it adds nothing to a
    /// look.
    /// </summary>
    private static readonly (string, string) Roles = ("data/test.yaml", """
        parent: !CharacterRole
          skins: [[build/man], { paths: [], allowEmpty: true }, [hair/crop]]
          skinColors: ["#FF0000"]
        child: !CharacterRole
          parent: test/parent
          skins: [{ paths: [hat/felt, hat/straw, hat/hood], allowEmpty: true, emptyWeight: 2 }]
        fixed: !CharacterRole
          parent: test/parent
          skins: [[hat/felt]]
          isFixedSkin: true
          fixedSkinData:
            skinColor: "#FF0000"
            paths: [girl]
            slotsColors: [{ slots: [nose, shirt/sleeve_R], color: "#0000FF" }]
        """);

    [Fact]
    public void A_role_draws_its_parents_groups_first_and_leaves_parts_out_by_weight()
    {
        using var app = TestApp.Create(Roles);
        var role = app.Assets.Load<CharacterRole>("test/child");
        var looks = Enumerable.Range(0, 1000).Select(_ => role.GetSkin()).ToList();

        Assert.All(looks, look => Assert.Equal(["build/man", "hair/crop"], look.paths.Take(2)));
        // Counting 1 for each of the three hats and 2 for none, two looks in five go bareheaded:
        // about 400 of 1000. The range leaves some three standard deviations either way.
        Assert.InRange(looks.Count(look => look.paths.Count == 2), 350, 450);
        // The skin colour comes from the parent's only choice; no role lists hair colours, so the
        // hair gets NoColor.
        Assert.Equal((Red, CharacterSkin.NoColor), (looks[0].skinColor, looks[0].hairColor));
    }

    [Fact]
    public void A_fixed_role_hands_out_copies_of_its_look()
    {
        using var app = TestApp.Create(Roles);
        var role = app.Assets.Load<CharacterRole>("test/fixed");
        // Changes the look just handed out; the role's next one must not show the hat.
        role.GetSkin().paths.Add("hat/felt");

        Assert.Equal(["girl"], role.GetSkin().paths);
        // Only the parent's two filled groups are listed, without the fixed role's own hat.
        // Paths[0] would throw on the empty group if it were there.
        Assert.Equal(["build/man", "hair/crop"], role.Skins.Select(group => group.Paths[0]));
    }

    [Fact]
    public void Later_tints_win_and_what_is_missing_is_only_logged()
    {
        using var app = TestApp.WithScene(
            "- { name: a, RigView: { rig: person }, CharacterSkin: { role: test/fixed, autoGenerate: true } }", Roles);
        var (skin, figure) = (app.Find<CharacterSkin>(), app.Find<RigView>().Skeleton);
        // The skin colour tints the shin, and the slot colours, applied after it, turn the nose
        // blue. The slash in "shirt/sleeve_R" becomes a dash in the slot's name.
        Assert.Equal([Red, Blue, Blue], new[] { "shin_R", "nose", "shirt-sleeve_R" }.Select(figure.GetSlotColor));

        skin.Render(skin.CurrentSkinData with
        {
            paths = ["hat/crown", "hat/straw"],
            slotsColors = [new() { slots = ["hair/front", "hat"], color = Blue }],
        });

        // A missing part or slot is logged and passed over: the straw hat and its blue tint,
        // listed after them, are still applied.
        Assert.Equal(
            ["Skin not found at path hat/crown for role fixed!", "Slot hair-front not found!"], app.TakeErrors());
        Assert.Equal(("cast/hats#straw", Blue), (figure.GetSlotSprite("hat")?.Id, figure.GetSlotColor("hat")));
        Assert.Null(figure.GetSlotSprite("hair-tail"));
    }

    [Fact]
    public void Every_look_for_sale_shows_on_every_hero_under_any_other()
    {
        using var app = TestApp.Create();
        var figure = new Skeleton(app.Assets.Load<Rig>("person"));
        // For each kind of look, the slot in which its change is read.
        var slots = new Dictionary<string, string>
        {
            ["hat"] = "hat",
            ["belt"] = "belt",
            ["bracelet"] = "bracelet_R",
            ["body"] = "shirt",
        };
        string[] Looks(string kind) => [.. figure.Rig.PartNames.Where(name => name.StartsWith($"looks/{kind}-"))];
        // Sprite and colour together, so two looks that share a sprite still differ if their tints
        // do.
        string? Shown(string slot, params string[] parts)
        {
            figure.Wear(parts);
            return $"{figure.GetSlotSprite(slot)} {figure.GetSlotColor(slot)}";
        }

        foreach (var hero in new[] { "girl", "boy", "vozovudaz" })
        {
            foreach (var (kind, slot) in slots)
            {
                // The bare hero is in the comparison too, so a look that changes nothing on this
                // hero fails.
                Assert.Distinct(Looks(kind).Select(look => Shown(slot, hero, look)).Append(Shown(slot, hero)));
                if (kind == "body") continue;
                // The body is put on last, and must leave the rest as they are.
                foreach (var (look, body) in Looks(kind).SelectMany(_ => Looks("body"), (look, body) => (look, body)))
                    Assert.Equal(Shown(slot, hero, look), Shown(slot, hero, look, body));
            }
        }
    }

    [Fact]
    public void A_listed_skin_lays_its_parts_in_order_and_the_legacy_one_plays_its_colour_track()
    {
        using var app = TestApp.WithScene("""
            - { RigView: { rig: person }, CharacterSkinSimple: { skins: [girl, hat/felt, hat/straw] } }
            - { RigView: { rig: person }, CharacterSkinLegacy: { skins: [boy, hat/straw], colorAnimation: idle } }
            """);
        // Both hats use one slot and the straw one comes later, so it shows. Only the legacy skin
        // names a colour animation, hence the null track.
        Assert.Equal(
            [("cast/hats#straw", null), ("cast/hats#straw", "idle")],
            app.Scenes.FindAll<RigView>().Select(view => view.Skeleton).Select(figure =>
                (figure.GetSlotSprite("hat")?.Id, figure.Current(CharacterSkinLegacy.AnimationTrack)?.Name)));
    }
}
