namespace Core.Scripts.Runtime.Core;

/// <summary>How the stick maps onto the path of the same object, and where its characters are drawn.</summary>
public sealed class SplineSettings : Component
{
    [Authored] private SplineSettingsNavigationType _navigationType;
    [Authored] private SplineSettingsTriggerNavigationType _triggerNavigationType;
    [Authored] private SortingLayer _sortingLayer = SortingLayer.Characters;
    [Authored] private int _orderInLayer;

    private SplineNavigationType? _navigationTypeCache;

    /// <summary>Swaps forward and backward: for a path drawn from right to left, or from top to bottom.</summary>
    [Authored] public bool InvertNavigation { get; private set; }

    /// <summary>A saved position is restored onto the nearest path that has this set.</summary>
    [Authored] public bool IsPlayerSpline { get; private set; }

    /// <summary>A way into a trap: it can be walked, but no fork sign points along it.</summary>
    [Authored] public bool IsBait { get; private set; }

    /// <summary>
    /// World units that the steps drawn at the foot of this way span, when wider than the usual reach of a push up or
    /// down: a child who stands anywhere in front of them means to take them.
    /// </summary>
    [Authored] public float Width { get; private set; }

    private SplineNavigationType AutomaticType =>
        SplineHelper.GetNavigationType(Entity.Require<Spline>(), ignoreSettings: true);

    public static SortingLayerProperties GetDefaultSortingLayerProperties() => new(SortingLayer.Characters, 0);

    /// <summary>The first answer holds for the component's life.</summary>
    public SplineNavigationType GetNavigationType() =>
        _navigationTypeCache ??= _navigationType == SplineSettingsNavigationType.Auto
            ? AutomaticType
            : _navigationType.ToSplineNavigationType();

    public SplineNavigationType GetTriggerNavigationType() =>
        _triggerNavigationType == SplineSettingsTriggerNavigationType.Auto
            ? AutomaticType
            : _triggerNavigationType.ToSplineNavigationType();

    public SortingLayerProperties GetSortingLayerProperties() => new(_sortingLayer, _orderInLayer);
}
