namespace Core.Scripts.Runtime.Core;

/// <summary>
/// A data asset with run-time state on top of its authored values. Loading a game resets every one of them before
/// the quests are replayed, so a load in the middle of a run gives the same world as a load after a restart.
/// </summary>
public abstract class StatefulAsset : DataAsset
{
    private static readonly PerApplication<List<StatefulAsset>> Loaded = new();

    /// <summary>Returns the asset to its authored values.</summary>
    public abstract void Reset();

    public static void ResetAll()
    {
        // A copy: a listener of one reset may load further assets.
        foreach (var asset in Loaded.Value?.ToArray() ?? []) asset.Reset();
    }

    protected override void OnLoaded() => (Loaded.Value ??= []).Add(this);
}
