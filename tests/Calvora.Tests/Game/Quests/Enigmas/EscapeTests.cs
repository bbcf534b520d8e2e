using Calvora.Tools.Piloting;
using Calvora.Tools.Routes;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;

namespace Calvora.Tests.Game.Quests.Enigmas;

public class EscapeTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7.5f, 6)]
    [InlineData(10, 9)]
    [InlineData(12, 9)]
    public void TheNearerTheCloudTheFewerHitsAHeapTakes(float distance, int hits) =>
        Assert.Equal(hits, new EscapeRubble().GetNbrOfHits(distance));

    [Fact]
    public void TheEscapeStartsInSafetyHoweverLongThePlayerWaits()
    {
        using var pilot = new Pilot(new PilotOptions());
        new EscapeRoute().Start(pilot);
        pilot.Wait(30);
        Assert.Equal((1, true), (pilot.Attempt, pilot.HasControl));
    }
}
