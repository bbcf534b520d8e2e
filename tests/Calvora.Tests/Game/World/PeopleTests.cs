/*
 * Runs small street scenes, written as YAML, to check how people walk, stop, keep apart and are
 * drawn over one another. Stage builds the street for story characters and their targets, and
 * Crowd adds a stream of passers-by to a road. Many tests subscribe to the pilot's Ticked event
 * before they wait, so that a breach lasting a single tick is seen; the handlers gather counts or
 * extremes, which are judged after the wait. Others read positions and drawing orders directly
 * once the hero has walked into place.
 */
using System.Globalization;
using Calvora.Engine.Animation.Rigs;
using Calvora.Engine.Drawing;
using Core.Scripts.Lib;
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class PeopleTests
{
    /// <summary>
    /// The inverted form lists the same street from east to west and sets invert, so a test can
    /// show that the direction a path is written in does not change the walk. The blank line at the
    /// end lets a test append further entries, each on its own line.
    /// </summary>
    private static string Stage(bool inverted) => $$"""
        - name: street
          template: world/path
          with: { points: {{(inverted ? "[[40, 0], [0, 0]], invert: true" : "[[0, 0], [40, 0]]")}} }
        - { name: loft, template: world/track, with: { points: [[0, 10], [10, 10]] } }
        - { name: near, template: world/point, at: [5, 0], with: { target: test/near } }
        - { name: far, template: world/point, at: [15, 0], with: { target: test/far } }
        - { template: world/point, at: [8, 10], with: { target: test/aloft, path: loft } }
        - { name: friend, template: world/actor, with: { who: dromo, state: test/friend } }

        """;

    /// <summary>
    /// The way from near to far is 10 units. At 1.15 it takes about 8.7 seconds, inside the limit
    /// of 12; at 200 it takes 0.05, so a step could easily carry the character past the target if
    /// it were not cut short there.
    /// </summary>
    [Theory]
    [InlineData(false, 1.15f)]
    [InlineData(true, 3.25f)]
    [InlineData(false, 200f)]
    public void A_story_character_walks_to_its_target_and_stops_exactly_there(bool inverted, float speed)
    {
        using var pilot = TestTown.Open(Stage(inverted));
        var (friend, state) =
            (pilot.Find("friend").Require<CharacterNPC>(), pilot.Asset<QuestActorState>("test/friend"));
        // Positions are compared exactly, without tolerance, here and at the end.
        Assert.Equal((5, CharacterController.Direction.Left), (friend.Entity.WorldPosition.X, friend.LookDirection));

        friend.Motor.Speed = speed;
        state.SetTarget(pilot.Asset<Target>("test/far"));
        // The block is set within SetTarget itself and lifted on arrival, which makes it the
        // signal to wait for.
        Assert.True(state.BlockInteraction);
        pilot.WaitUntil("the arrival", () => !state.BlockInteraction, 12);
        // One more second shows that the character stays on the spot and does not drift on.
        pilot.Wait(1);
        Assert.Equal((15, CharacterController.Direction.Right), (friend.Entity.WorldPosition.X, friend.LookDirection));
    }

    [Fact]
    public void A_new_target_cancels_a_pending_arrival_and_one_on_another_path_is_reached_at_once()
    {
        using var pilot = TestTown.Open(Stage(false));
        var (friend, state) =
            (pilot.Find("friend").Require<CharacterNPC>(), pilot.Asset<QuestActorState>("test/friend"));
        state.SetTarget(pilot.Asset<Target>("test/far"));
        // This catches the moment when the position is already 15, just before the new target is
        // set.
        pilot.WaitUntil("the last step", () => friend.Entity.WorldPosition.X == 15);
        state.SetTarget(pilot.Asset<Target>("test/near"));
        pilot.Wait(2);
        // An arrival left over from the first target would have lifted the block. Being below 14
        // proves that the walk back has begun.
        Assert.True(state.BlockInteraction && friend.Entity.WorldPosition.X < 14);

        // The loft is a separate track at height 10 with no way up from the street, so no walk is
        // possible and the block is gone without a single tick passing.
        state.SetTarget(pilot.Asset<Target>("test/aloft"));
        Assert.False(state.BlockInteraction);
        pilot.Wait(1);
        Assert.Equal(new Vector2(8, 10), friend.Entity.WorldPosition);
    }

    [Fact]
    public void Passers_by_are_replaced_strollers_keep_to_their_round_and_bystanders_stay()
    {
        using var pilot = TestTown.Open(Stage(true) + """
            - { name: crowd, template: world/crowd, with: { from: near, to: far, count: 3 } }
            - { name: strollers, template: world/strollers, with: { points: [near, far], count: 2 } }
            - { name: row, template: world/bystanders, with: { path: loft, count: 3 } }
            """);
        // The copy keeps hold of the first three people, as the crowd's own list changes when they
        // are replaced.
        var first = pilot.Find("crowd").Children.ToList();
        var strolled = new HashSet<int>();
        // Whole units visited are collected, so the size of the set measures how far the stroller
        // ranges: a round from 5 to 15 gives 11.
        pilot.Ticked += () => strolled.Add((int)pilot.Find("strollers").Children[0].WorldPosition.X);
        pilot.Wait(60);

        Assert.Equal(3, first.Count(person => person.IsDestroyed));
        Assert.InRange(pilot.Find("crowd").Children.Count, 1, 3);
        // Its round reaches a little past the near point, where it stops a body's width and more aside from Dromo.
        Assert.InRange(strolled.Count, 9, 13);
        // Three bystanders spread evenly over a track of length 10 stand at its ends and its
        // middle.
        Assert.Equal([0, 5, 10], pilot.Find("row").Children.Select(person => MathF.Round(person.WorldPosition.X)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passers_by_never_gather_at_a_conversation_and_leave_a_cutscene(bool isCutscene)
    {
        using var pilot = TestTown.Open(TestTown.Road + Crowd(10, "pavement", west: -16, east: 24) + """
            - { template: world/townsperson, at: [3.5, 0.8], with: { character: characters/dromo, role: roles/citizen } }
            - name: scene
              at: [4.5, 0]
              CutscenePlayer: omen/prophecy
              TimelinePlayer: { script: [{ wait: 60 }] }
            """);
        // The player at 2, the speaker at 3.5 and the scene's spot at 4.5; nobody comes among them.
        var (left, right) = (2 - TalkSpace.Elbowroom, (isCutscene ? 4.5f : 3.5f) + TalkSpace.Elbowroom);
        // This is the living list of children, so later counts see people come and go.
        var crowd = pilot.Find("crowd").Children;
        int Between(float from, float to) =>
            crowd.Count(person => person.WorldPosition.X > from && person.WorldPosition.X < to);
        // The first number adds up over the ticks, so one person inside for one tick spoils a
        // zero; the second keeps the largest number seen at once.
        var (inside, nearest) = (0, 0);
        pilot.Ticked += () =>
        {
            inside += Between(left, right);
            // Watches the four units on either side of the closed space, where people turned away
            // could pile up.
            nearest = Math.Max(nearest, Between(left - 4, left) + Between(right, right + 4));
        };

        // The talk is not awaited, because it stays open until the press further down.
        if (isCutscene) pilot.Find("scene").Require<CutscenePlayer>().Play(null, blockPlayerInteractions: true);
        else pilot.Asset<Character>("characters/dromo").PlayDialogue("Listen.").FireAndForget();
        // Whoever was among them fades away; in a cutscene the whole crowd does, and nobody new comes.
        pilot.Wait(0.5f);
        (inside, nearest) = (0, 0);
        // With the half second before it this makes 50.5 seconds, so the scene's 60-second script
        // is still running when it is skipped.
        pilot.Wait(50);
        Assert.Equal(0, inside);
        if (isCutscene) Assert.Empty(crowd);
        // Those who come up to the talk turn back rather than wait at its edge, where the next would gather.
        else Assert.InRange(nearest, 1, 3);

        if (isCutscene) pilot.Find("scene").Require<CutscenePlayer>().Skip();
        else pilot.PressInteract();
        // The count was zero until now, so anything above it comes from people crossing the space
        // again once the talk or scene is over.
        pilot.Wait(25);
        Assert.NotEqual(0, inside);
    }

    [Fact]
    public void Passers_by_begun_together_start_apart()
    {
        using var pilot = TestTown.Open(TestTown.Road + Crowd(12, "pavement"));
        pilot.Wait(0.5f);
        var crowd = pilot.Find("crowd").Children;
        // People walking in opposite directions are bound to meet, so gaps are measured only among
        // those heading the same way.
        foreach (var way in crowd.GroupBy(person => person.Require<CharacterNPCMotor>().Velocity.X > 0))
        {
            var spots = way.Select(person => person.WorldPosition.X).Order().ToList();
            // Pairs each spot with the next one in order: 3, 5 and 9 would give gaps of 2 and 4.
            Assert.All(spots.Zip(spots.Skip(1), (a, b) => b - a), gap => Assert.True(gap > 1.5f, $"{gap} apart"));
        }
    }

    /// <summary>
    /// Strollers stop beside those who stand there and beside one another, never inside them; a little further from
    /// someone who talks, whom they would seem to be, and never in front of a sign, which they would hide. The stops
    /// are drawn on top of all three.
    /// </summary>
    [Fact]
    public void Strollers_stop_beside_those_who_stand_there_and_beside_one_another_and_clear_of_a_sign()
    {
        // The stops at 14, 20 and 26 lie at the speaker, at the sign and just beside the standing
        // person at 26.2, so a stroller who went exactly to a stop would break a rule.
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: promenade, template: world/track, with: { points: [[10, 0.1], [30, 0.1]] } }
            - name: stop-$(i)
              template: world/point
              with: { path: promenade }
              repeat: [[14, 0.1], [20, 0.1], [26, 0.1]]
            - { name: strollers, template: world/strollers, with: { points: [stop-0, stop-1, stop-2], count: 3 } }
            - { template: world/townsperson, at: [14, 0.8], with: { character: characters/dromo, role: roles/citizen } }
            - { template: world/person, at: [26.2, 0.7] }
            - { template: world/lesson, at: [20, 0.7], with: { lesson: shops } }
            """);
        var strollers = pilot.Find("strollers").Children;
        var (closest, bySpeaker, bySign) = (float.MaxValue, float.MaxValue, float.MaxValue);
        pilot.Ticked += () =>
        {
            // Only those at a complete standstill count, since a stroller on the move may pass
            // close to anyone.
            var stopped = strollers.Where(person => person.Require<CharacterNPCMotor>().Velocity == Vector2.Zero)
                .Select(person => person.WorldPosition.X).ToList();
            // The speaker and the standing person join the list as fixed spots, so one pass over
            // neighbours covers gaps to them as well as between strollers. The sign has its own
            // measure.
            var all = stopped.Concat([14, 26.2f]).Order().ToList();
            closest = Math.Min(closest, all.Zip(all.Skip(1), (a, b) => b - a).Min());
            foreach (var x in stopped)
                (bySpeaker, bySign) = (Math.Min(bySpeaker, MathF.Abs(x - 14)), Math.Min(bySign, MathF.Abs(x - 20)));
        };
        pilot.Wait(120);
        // Less than 1 would put two people inside each other. More than 2 would mean that nobody
        // had stopped beside anyone, and the test would have shown nothing.
        Assert.InRange(closest, 1, 2);
        Assert.True(bySpeaker >= 1.25f, $"{bySpeaker} from the speaker");
        Assert.True(bySign >= 0.75f, $"{bySign} from the sign");
    }

    [Fact]
    public void Passers_by_step_up_the_street_to_pass_behind_the_hero_and_come_back_after()
    {
        // The crowd walks at height 0, the hero's own line, so the two would meet if nobody
        // stepped aside.
        using var pilot = TestTown.Open(TestTown.Road + Crowd(8, y: 0));
        pilot.WalkTo(new Vector2(20, 0));
        var (far, near) = (new Dictionary<Entity, float>(), new Dictionary<Entity, float>());
        pilot.Ticked += () =>
        {
            foreach (var walker in pilot.Find("crowd").Children)
            {
                var apart = MathF.Abs(walker.WorldPosition.X - 20);
                var offset = walker.Require<CharacterNPCAnimation>().SkeletonOffset;
                // The offset far from the hero is the walker's normal one and serves as the base
                // for the lift beside him. Distances from 0.3 to 2.5 are left out, as the step up
                // or down may be under way there. Entries are overwritten on each tick, so after
                // the pass they hold the offset the walker came back to.
                if (apart > 2.5f) far[walker] = offset;
                else if (apart < 0.3f && far.TryGetValue(walker, out var before)) near[walker] = offset - before;
            }
        };
        pilot.Wait(40);
        Assert.NotEmpty(near);
        // The lower bound allows a hundredth for rounding below the full step back.
        Assert.All(near.Values, lift => Assert.InRange(lift, PassesBehind.StepBack - 0.01f, 1));
        // Once past, each is back on its own line: nobody climbs the street for good.
        Assert.All(far.Values, offset => Assert.InRange(offset, 0.08f, 0.4f));
    }

    [Fact]
    public void Whoever_stands_lower_in_the_street_is_drawn_in_front_whatever_their_paths()
    {
        // The steps lead from the street at (8, 0) up to the pavement at height 3, which gives the
        // hero a way to stand above the others at the same X.
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: steps, template: world/slope-up, with: { points: [[8, 0], [12, 3]] } }
            - { name: pavement, template: world/path, with: { points: [[12, 3], [30, 3]] } }
            """ + Crowd(6, y: 0) + """
            - { name: shopkeeper, template: world/townsperson, at: [20, 0.8], with: { character: characters/dromo, role: roles/citizen } }
            - { name: sign, template: world/lesson, at: [22, 0.7], with: { lesson: shops } }
            """);
        // A lower number is drawn further back, so the comparisons below read as who is behind
        // whom.
        int Order(Entity who) => who.GetInChildren<RigView>()!.Order;
        var hero = pilot.Player.Entity;
        var shopkeeper = pilot.Find("shopkeeper");
        var crowd = pilot.Find("crowd").Children;
        // A fixed marker stands at the depth of what it marks: the crowd in front of the sign passes in front of it.
        var medallion = pilot.Find("sign/picture/medallion").Require<Sorting>();
        Assert.Equal(SortingLayer.Characters, medallion.Layer);
        Assert.True(medallion.Order < crowd.Min(Order), "the crowd in front of the sign's medallion");

        pilot.WalkTo(new Vector2(20, 3));
        Assert.True(Order(hero) < Order(shopkeeper), "the hero up on the pavement is behind the shopkeeper below");
        Assert.All(crowd, walker => Assert.True(Order(hero) < Order(walker)));
        // Further up the street than the crowd, he is behind whoever does not pass him.
        var passing = crowd.Where(walker => MathF.Abs(walker.WorldPosition.X - 20) > 2);
        // Walkers within 2 units of the hero are left out, since they may have stepped back to
        // pass him and would not show their usual depth.
        Assert.True(Order(shopkeeper) < passing.Min(Order), "the shopkeeper behind the crowd");
        Assert.True(Order(hero) < medallion.Order, "the hero up on the pavement behind the sign below");

        pilot.WalkTo(new Vector2(20, 0));
        Assert.True(Order(hero) > Order(shopkeeper), "the hero in the street is in front of the shopkeeper");
        // Layer and order are compared together here, because a walker giving way to the hero need
        // not stay in his layer.
        Assert.All(crowd, walker => Assert.True(Drawn(hero).CompareTo(Drawn(walker)) > 0));
    }

    /// <summary>
    /// Tuples compare the layer first and the order only when the layers are equal, so a greater
    /// value is drawn on top.
    /// </summary>
    private static (SortingLayer, int) Drawn(Entity who) => GivesWay.DrawnAt(who.GetInChildren<RigView>()!);

    // A speaker further up the street than the crowd walks, the golden marker of a fork and a heap to dig are drawn
    // over every passer-by who meets them on screen; once past, each is back in its place by depth.
    [Fact]
    public void Passers_by_pass_behind_whoever_and_whatever_the_player_is_meant_to_see()
    {
        using var pilot = TestTown.Open(TestTown.Road + """
            - { name: steps, template: world/slope-up, with: { points: [[12, 0], [15, 3]], order: -500000 } }
            """ + Crowd(10) + """
            - { name: shopkeeper, template: world/townsperson, at: [20, 0.8], with: { character: characters/dromo, role: roles/citizen } }
            - { name: idler, template: world/person, at: [26, 0.8] }
            - { name: heap, template: eruption/rubble, at: [30, 0] }
            """);
        pilot.WalkTo(new Vector2(11.2f, 0));
        var seen = new[] { "shopkeeper", "heap/heap" }.Select(name => pilot.Find(name)).ToList();
        // The fork has no name to look up, so it is found by its place at X 12, where the steps
        // leave the street. Single fails the test if there is none or more than one.
        seen.Add(pilot.App.Scenes.FindAll<Bifurcations>().Single(fork => fork.Entity.WorldPosition.X == 12).Entity);
        var idler = pilot.Find("idler").GetInChildren<RigView>()!;
        // Remembers which of the three were really overlapped, so that the order check cannot pass
        // merely because nobody came by.
        var met = new HashSet<Entity>();
        var (pastIdler, behindIdler) = (0, 0);
        pilot.Ticked += () =>
        {
            foreach (var walker in pilot.Find("crowd").Children)
            {
                var figure = walker.GetInChildren<RigView>()!;
                var drawn = GivesWay.DrawnAt(figure);
                foreach (var thing in seen)
                {
                    foreach (var part in thing.AllInChildren<Renderer>())
                    {
                        var under = GivesWay.DrawnAt(part);
                        // Parts that are not live, or that belong to the world interface layer,
                        // take no part in the comparison.
                        if (!part.IsLive || under.Layer == SortingLayer.WorldInterface) continue;
                        if (!GivesWay.Body(part).Overlaps(GivesWay.Body(figure))) continue;
                        met.Add(thing);
                        Assert.True(drawn.CompareTo(under) < 0, $"{walker} at {drawn} over {part.Entity} at {under}");
                    }
                }
                // The idler is the counterexample: nobody needs to see him, so walkers who overlap
                // him must keep their place in front.
                if (!GivesWay.Body(figure).Overlaps(GivesWay.Body(idler))) continue;
                pastIdler++;
                if (drawn.CompareTo(GivesWay.DrawnAt(idler)) < 0) behindIdler++;
            }
        };
        pilot.Wait(40);
        Assert.Equal(3, met.Count);
        Assert.True(pastIdler > 0 && behindIdler == 0, $"{behindIdler} of {pastIdler} frames behind the idler");
    }

    // A shopkeeper behind a counter is set among the scenery: a passer-by in the street goes by in front of the counter,
    // never half behind it.
    [Fact]
    public void Passers_by_walk_in_front_of_a_counter_that_a_speaker_stands_behind()
    {
        // The cook has order 2 and the counter 3 in the same layer, which puts him behind it.
        // Walkers must not follow him there when they give way to a speaker.
        using var pilot = TestTown.Open(TestTown.Road + Crowd(10) + """
            - name: cook
              template: world/townsperson
              at: [20, 0.98]
              with: { character: characters/dromo, role: roles/citizen, layer: Scenery, order: 2 }
            - { name: counter, at: [20, 0.9], Sorting: { layer: Scenery, order: 3 }, children: [{ SpriteView: kit/doors#counter }] }
            """);
        var counter = pilot.Find("counter").GetInChildren<SpriteView>()!;
        int met = 0;
        pilot.Ticked += () =>
        {
            foreach (var walker in pilot.Find("crowd").Children)
            {
                var figure = walker.GetInChildren<RigView>()!;
                if (!figure.IsLive || !GivesWay.Body(figure).Overlaps(GivesWay.Body(counter))) continue;
                met++;
                Assert.True(GivesWay.DrawnAt(figure).CompareTo(GivesWay.DrawnAt(counter)) > 0, $"{walker} behind the counter");
            }
        };
        pilot.Wait(30);
        // At least one overlap is needed for the check inside the handler to have run.
        Assert.True(met > 0);
    }

    /// <summary>
    /// In these cases the order is the offset in thousandths with its sign turned, followed by the
    /// counter written with at least two digits: 0.123 and 5 give 123 and 05, so -12305, while
    /// -0.05 and 12 give 5012. A greater offset thus sorts further back, and the counter separates
    /// people at the same height.
    /// </summary>
    [Theory]
    [InlineData(0.123f, 5, -12305)]
    [InlineData(-0.05f, 12, 5012)]
    [InlineData(0.012f, 100, -12100)]
    public void Whoever_stands_further_up_the_street_is_drawn_behind(float offset, int counter, int order) =>
        Assert.Equal(order, CharacterSpawner.GetYSortingOrder(offset, counter));

    /// <summary>
    /// A stream of passers-by, as many as asked, from west to east along a track just above the road; it begins on a line
    /// of its own, whatever ends before it.
    /// </summary>
    private static string Crowd(int count, string track = "track", float y = 0.1f, float west = -10, float east = 50) =>
        string.Create(CultureInfo.InvariantCulture, $$"""

            - { name: {{track}}, template: world/track, with: { points: [[{{west}}, {{y}}], [{{east}}, {{y}}]] } }
            - { name: west, template: world/point, at: [{{west}}, 0], with: { path: {{track}} } }
            - { name: east, template: world/point, at: [{{east}}, 0], with: { path: {{track}} } }
            - { name: crowd, template: world/crowd, with: { from: west, to: east, count: {{count}} } }

            """);
}
