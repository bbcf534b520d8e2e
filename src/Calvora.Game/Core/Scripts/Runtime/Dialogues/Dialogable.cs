/*
 * Joins the interaction system to a character's speech: CanInteract opens only while the character
 * has a line, and HandleInteraction starts it.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Speech;

/// <summary>Someone the player can talk to: they say their character's current line.</summary>
public class Dialogable : AbstractInteractable
{
    [Authored(Main = true)] public Character Character { get; private set; } = null!;
    [Authored] public Character.LookAtTarget LookAtTarget { get; private set; } = Character.LookAtTarget.Player;

    /// <summary>
    /// The pattern also fails on null, so a character without dialogues cannot be addressed.
    /// </summary>
    public override bool CanInteract => base.CanInteract && Character.Dialogues is { HasDialogue: true };

    public override void HandleInteraction(Player caller)
    {
        // Nothing waits for the line, so the interaction returns while it may still be playing.
        if (Character.Dialogues is not null) Character.PlayDialogue(LookAtTarget).FireAndForget();
    }
}
