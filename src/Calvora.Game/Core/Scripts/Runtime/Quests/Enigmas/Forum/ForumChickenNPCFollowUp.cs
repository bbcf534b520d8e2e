using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Core;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>
/// Follows the player out of the musician's game, wakes them up, and lets the last chicken loose. It belongs to the game
/// that sent it: the title, or the loading of any game, ends it unfulfilled.
/// </summary>
public sealed class ForumChickenNPCFollowUp : Component
{
    private const float Delay = 2;
    private static readonly Vector2 ChickenPosition = new(99.879f, 26.143f);

    private float _tx;

    public Character Character { get; set; } = null!;

    public Dialogues Dialogues { get; set; } = null!;

    public Place Place { get; set; } = null!;

    public Template Chicken { get; set; } = null!;

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        App.Scenes.Loaded += EndWithTheGame;
    }

    protected override void OnDestroy() => App.Scenes.Loaded -= EndWithTheGame;

    protected override void OnUpdate()
    {
        _tx += App.Clock.Delta;
        if (_tx < Delay || CurrentPlace.Place != Place) return;
        Entity.Destroy();
        WakeUp().FireAndForget();
    }

    private async Task WakeUp()
    {
        await Character.PlayDialogue(Dialogues.GetDialogueByKey("wake-up")!.Text.Value);
        // Placed before it is created, which is when it takes its home.
        Chicken.Create(prepare: chicken => chicken.Position = ChickenPosition);
    }

    // Every game is loaded through one of these scenes, and none of them is a place of the town.
    private void EndWithTheGame(string scene)
    {
        if (scene is SceneNames.Menu or SceneNames.Loading or SceneNames.SchoolMenu) Entity.Destroy();
    }
}
