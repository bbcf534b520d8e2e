using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A rock that falls on its own spot, and knocks down a player who stands there when it lands.</summary>
public sealed class Meteor : Component
{
    // Seconds of game time.
    private const float SpawnDelay = 0.05f;
    private const float FallTime = 1.5f;
    private const float KnockedDownTime = 1;

    /// <summary>Over the road's drifts and pebbles (order 2 of the ground), which the rock lands on.</summary>
    private const int LandedOrder = 10;

    [Authored] private Feedback _feedbackPlayer = null!;
    [Authored] private Deactivatable _killDeactivatable = null!;
    [Authored] private SpriteView _meteorSpriteRenderer = null!;

    /// <summary>How far the impact reaches to each side.</summary>
    [Authored] public float MeteorImpactWidth { get; private set; } = 2;

    public bool HasLanded { get; private set; }

    public async Task Spawn()
    {
        _meteorSpriteRenderer.Entity.Rotation = App.Random.Range(0, 360);
        _feedbackPlayer.Play();
        await ZoruVivi.Delay(FallTime);
        // A rock already falling when a pausing window opened strikes only once the window is closed again.
        var views = new PausingViews(App.Scenes);
        while (views.AnyOpen && IsLive) await ZoruVivi.Delay(0.1f);
        HasLanded = true;
        LieOnTheRoad();
        var (player, x) = (Player.Instance, Entity.WorldPosition.X);
        // A rock that vanished with its spawner in mid-fall must not strike unseen.
        if (_killDeactivatable.IsDisabled || !IsLive) return;
        if (!player.Entity.WorldPosition.X.Between(x - MeteorImpactWidth, x + MeteorImpactWidth)) return;

        player.TriggerFall();
        await ZoruVivi.Delay(KnockedDownTime);
        SauvetageRestarter.Instance.Restart(0, "eruption.hit-by-stone");
    }

    /// <summary>
    /// A rock that is down harms no one, so it stops looking like a thing in the way: it sinks into the road, under
    /// whoever runs past and under the next marks, and its mark no longer asks to be kept in sight.
    /// </summary>
    private void LieOnTheRoad()
    {
        (_meteorSpriteRenderer.Layer, _meteorSpriteRenderer.Order) = (SortingLayer.Ground, LandedOrder);
        if (Entity.Get<InPlainSight>() is { } sight) sight.Enabled = false;
    }

    protected override void OnEnable() => After(SpawnDelay, () => Spawn().FireAndForget());
}
