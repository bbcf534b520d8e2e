/*
 * Sets the digging effort from the distance to the scene's BurningCloud, then leaves the hit to
 * RubbleBase. Once cleared, it stops the hit feedback and opens the way.
 */
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A heap across the way out. The nearer the cloud at the first hit, the fewer hits it takes.</summary>
public sealed class EscapeRubble : RubbleBase
{
    [Authored] private int _minHits = 3;
    [Authored] private int _maxHits = 9;
    [Authored] private int _maxRange = 10;
    [Authored] private int _minRange = 5;
    [Authored] private Collider _blockZone = null!;
    private BurningCloud _burningCloud = null!;

    protected override bool DestroyAfterCleared => false;

    /// <summary>
    /// Rises linearly between the two ranges and drops the fraction: with the default values, 5
    /// units or less give 3 hits, 8 give 3 + (int)3.6 = 6, and 10 or more give 9.
    /// </summary>
    public int GetNbrOfHits(float rangeBetweenPlayerAndCloud) => _minHits
        + (int)(Maths.Clamp01((rangeBetweenPlayerAndCloud - _minRange) / (_maxRange - _minRange)) * (_maxHits - _minHits));

    public override void HandleInteraction(Player caller)
    {
        // Only before the first hit, so that the number stays fixed while the cloud draws nearer.
        if (Hits == 0)
        {
            Hitpoints = GetNbrOfHits(_burningCloud.Distance);
            _burningCloud.MoveCloud(_maxRange);
        }

        base.HandleInteraction(caller);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _burningCloud = App.Scenes.Find<BurningCloud>(includeInactive: true)!;
    }

    protected override void OnCleared()
    {
        base.OnCleared();
        HitFeedback?.Stop();
        _blockZone.Enabled = false;
    }
}
