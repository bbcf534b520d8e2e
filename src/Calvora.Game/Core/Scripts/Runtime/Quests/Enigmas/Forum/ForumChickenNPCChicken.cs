/*
 * Each Toggle draws a facing and a bubble state, then schedules the next Toggle, so the loop begun
 * in OnCreate keeps itself going.
 */
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>The chicken beside the musician, which turns about and clucks at random.</summary>
public sealed class ForumChickenNPCChicken : Component
{
    private static readonly MinMax Pause = new(1, 3);

    [Authored] private DialogueBubble _bubble = null!;
    [Authored] private Entity _renderer = null!;

    public void Toggle()
    {
        // Drawn afresh rather than flipped, so two turns running may look the same.
        _renderer.Scale = new Vector2(App.Random.Value < 0.5f ? -1 : 1, 1);
        if (App.Random.Value < 0.5f) _bubble.Show(instant: false);
        else _bubble.Hide(instant: false);
        After(Pause.Random(), Toggle);
    }

    protected override void OnCreate() => After(Pause.Random(), Toggle);
}
