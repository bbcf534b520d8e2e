using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Quests;
using Core.Scripts.Runtime.World.Data;

namespace Calvora.Tests.Game.World;

public sealed class PeopleTests
{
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

    [Theory]
    [InlineData(false, 1.15f)]
    [InlineData(true, 3.25f)]
    [InlineData(false, 200f)]
    public void A_story_character_walks_to_its_target_and_stops_exactly_there(bool inverted, float speed)
    {
        using var pilot = TestTown.Open(Stage(inverted));
        var (friend, state) =
            (pilot.Find("friend").Require<CharacterNPC>(), pilot.Asset<QuestActorState>("test/friend"));
        Assert.Equal((5, CharacterController.Direction.Left), (friend.Entity.WorldPosition.X, friend.LookDirection));

        friend.Motor.Speed = speed;
        state.SetTarget(pilot.Asset<Target>("test/far"));
        Assert.True(state.BlockInteraction);
        pilot.WaitUntil("the arrival", () => !state.BlockInteraction, 12);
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
        pilot.WaitUntil("the last step", () => friend.Entity.WorldPosition.X == 15);
        state.SetTarget(pilot.Asset<Target>("test/near"));
        pilot.Wait(2);
        Assert.True(state.BlockInteraction && friend.Entity.WorldPosition.X < 14);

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
        var first = pilot.Find("crowd").Children.ToList();
        var strolled = new HashSet<int>();
        pilot.Ticked += () => strolled.Add((int)pilot.Find("strollers").Children[0].WorldPosition.X);
        pilot.Wait(60);

        Assert.Equal(3, first.Count(person => person.IsDestroyed));
        Assert.InRange(pilot.Find("crowd").Children.Count, 1, 3);
        Assert.InRange(strolled.Count, 9, 12);
        Assert.Equal([0, 5, 10], pilot.Find("row").Children.Select(person => MathF.Round(person.WorldPosition.X)));
    }

    [Theory]
    [InlineData(0.123f, 5, -12305)]
    [InlineData(-0.05f, 12, 5012)]
    [InlineData(0.012f, 100, -12100)]
    public void Whoever_stands_further_up_the_street_is_drawn_behind(float offset, int counter, int order) =>
        Assert.Equal(order, CharacterSpawner.GetYSortingOrder(offset, counter));
}
