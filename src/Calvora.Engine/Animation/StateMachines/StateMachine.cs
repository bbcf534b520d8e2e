namespace Calvora.Engine.Animation;

/// <summary>Parameters and states that many animators share. The first state is the one it starts in.</summary>
[ContentFolder("animators")]
public sealed class StateMachine : DataAsset
{
    [Authored] internal Dictionary<string, ParameterValue> Parameters { get; set; } = [];

    [Authored] internal Dictionary<string, AnimatorState> States { get; set; } = [];

    /// <summary>Further machines that run beside this one.</summary>
    [Authored] internal MachineUses Use { get; set; } = new([]);
}
