namespace Calvora.Engine.Animation;

/// <summary>One parameter of a running animator. Every type is held as a number; flags are 0 or 1.</summary>
internal sealed class Parameter(ParameterValue declared)
{
    public ParameterType Type => declared.Type;

    public float Value { get; set; } = declared.Value;

    /// <summary>Whether a state was entered on this trigger in the present frame.</summary>
    public bool WasUsed { get; set; }

    public void Reset() => (Value, WasUsed) = (declared.Value, false);
}
