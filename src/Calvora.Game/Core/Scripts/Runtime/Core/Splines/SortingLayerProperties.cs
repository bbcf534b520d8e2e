namespace Core.Scripts.Runtime.Core;

/// <summary>Where a path's characters are drawn: on its layer, with its order added to their own.</summary>
public readonly record struct SortingLayerProperties(SortingLayer SortingLayerId, int OrderInLayer);
