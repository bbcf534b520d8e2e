/*
 * Repeats the throw until SauvetageDromoThrow.Play returns true, which completes the task. Enter
 * finds the thrower in the scene, locks inputs and schedules the first Throw; a miss goes through
 * ShowMiss, whose cutscene callback schedules the next one. The field _heldPlayer is set only when
 * a thrower was found, and so tells Exit whether there is a hold to undo.
 */
using Core.Scripts.Runtime.Cameras;
using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Throw the rope until it arrives. There is no countdown, and the player is held throughout.</summary>
public sealed class SauvetageDromoTask : QuestTask
{
    private const float FirstThrowDelay = 2;

    [Authored] private CameraId _failureCamera = null!;
    [Authored] private Cutscene _failureCutscene = null!;
    [Authored] private Item _rope = null!;
    private SauvetageDromoThrow? _controller;
    private Player? _heldPlayer;

    public override void Enter(QuestContext context)
    {
        base.Enter(context);
        _controller = App.Scenes.Find<SauvetageDromoThrow>();
        if (_controller is null)
        {
            Log.Warning("Il manque un SauvetageDromoThrow sur la scène");
            return;
        }
        _heldPlayer = Player.Instance;
        _heldPlayer.DisableInputs();
        ContinueAfter(ZoruVivi.Delay(FirstThrowDelay), Throw);
    }

    public override void Exit()
    {
        base.Exit();
        // Null when Enter found no thrower, destroyed when the player went with the scene: in both
        // cases inputs and inventory are left alone.
        if (_heldPlayer is { IsDestroyed: false })
        {
            _heldPlayer.EnableInputs();
            InventoryData.Shared.Remove(_rope);
        }
        _heldPlayer = null;
    }

    public override string GetStepName() => "Sauvetage de Dromo";

    public override void SetFinalState(QuestContext ctx) => InventoryData.Shared.Remove(_rope);

    public override IEnumerable<string> Faults(Quest quest) => Validator is null
        ? base.Faults(quest)
        : base.Faults(quest).Append("holds the player, who could never reach its validator");

    private void Throw()
    {
        var hand = Player.Instance.Stuff.HandSlot;
        hand.SetItem(_rope);
        var attempt = _controller!.Play();
        ContinueAfter(attempt, async () =>
        {
            // The hand is emptied on a hit and on a miss alike, since each Throw puts the rope
            // back. The attempt has already ended here, so awaiting it just reads its result.
            hand.Clear();
            if (await attempt) SetTaskCompleted();
            else ShowMiss();
        });
    }

    private void ShowMiss()
    {
        var camera = CameraController.Find(_failureCamera);
        camera?.SetPriority(CameraController.PriorityHigh);
        HUDMain.LetterBox(true);
        _failureCutscene.Player.Play(blockPlayerInteractions: true, callback: () =>
        {
            camera?.SetPriority(CameraController.PriorityLow);
            HUDMain.LetterBox(false);
            // Play lowered the aim camera when the throw ended, so it is raised again here, and
            // the next throw waits for the cutscene animation time.
            _controller!.Focus();
            ContinueAfter(ZoruVivi.Delay(HUDMain.CutsceneAnimationTime), Throw);
        });
    }
}
