namespace Calvora.Engine.Content;

/// <summary>
/// A field or property that content fills: <c>_closeTime</c> and <c>CloseTime</c> are written <c>closeTime</c>.
/// A reference that is not nullable and has no default must be written.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>A bare value or list written for the whole object fills this member.</summary>
    public bool Main { get; init; }

    /// <summary>The key, where the member's own name will not do.</summary>
    public string? Key { get; init; }
}
