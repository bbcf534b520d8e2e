namespace Core.Scripts.Runtime.World.Data;

/// <summary>A named area of a path that quests can wait for.</summary>
public sealed class Zone : StatefulAsset
{
    [Authored] private LocalizedString? _name;

    public event EventHandler? EnterInZone;

    /// <summary>While set, entering the zone is ignored.</summary>
    public bool IsDisable { get; set; }

    public string Name => _name?.Value ?? "";

    public void EnterZone()
    {
        if (!IsDisable) EnterInZone?.Invoke(this, EventArgs.Empty);
    }

    public override void Reset() => IsDisable = false;
}
