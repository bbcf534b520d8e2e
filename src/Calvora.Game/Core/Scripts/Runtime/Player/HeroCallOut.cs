using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Players;

/// <summary>
/// A line of the hero's called out over its head for as long as it takes to read, without holding the player: against
/// the clock, a window to close would cost a press, and the walk key after it.
/// </summary>
public static class HeroCallOut
{
    /// <summary>Shows the line in the hero's bubble; another line called out meanwhile keeps the bubble for its own time.</summary>
    /// <param name="keepClearOf">A face, in world units, that the bubble must not cover.</param>
    public static void Say(LocalizedString line, Rect? keepClearOf = null)
    {
        if (Player.InScene?.Entity.GetInChildren<DialogueBubble>(includeInactive: true) is not { } bubble) return;
        var text = line.Value;
        bubble.SetText(text);
        bubble.KeepClearOf = keepClearOf;
        bubble.Show(false);
        bubble.IncrementSorting();
        bubble.After(ReadingTime.Of(line.Key), () =>
        {
            if (bubble.IsDestroyed || bubble.Text != text) return;
            bubble.Hide(false);
            bubble.KeepClearOf = null;
        });
    }
}
