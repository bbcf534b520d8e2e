using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;

namespace HiddenScene;

/// <summary>The staged scene before the flapping game. It holds the player until the place is left.</summary>
public sealed class FlyMemoryAnalyser : Component
{
    private const int CameraPriority = 200;

    [Authored] private VirtualCamera _camera = null!;
    [Authored] private FlyMemoryData _data = null!;
    [Authored] private FlyoutMain _flyoutMain = null!;

    /// <summary>The second speaker.</summary>
    [Authored] public Entity A { get; private set; } = null!;

    /// <summary>Appears with the second speaker.</summary>
    [Authored] public Entity AHap { get; private set; } = null!;

    /// <summary>Appears just before the second speaker's line.</summary>
    [Authored] public Entity ASp { get; private set; } = null!;

    // After the player, whose own start gives back a lock.
    public override int Priority => 100;

    protected override void OnStart()
    {
        Player.Instance.DisableInputs();
        A.SetActive(false);
        ASp.SetActive(false);
        _camera.CameraPriority = CameraPriority;
        Play().FireAndForget();
    }

    private async Task Play()
    {
        await ZoruVivi.Delay(2);
        await DialogueSystem.Show(_data.OPName.Value, _data.OPTitle.Value, _data.D1.Value);
        A.SetActive(true);
        AHap.SetActive(true);
        await ZoruVivi.Delay(2);
        ASp.SetActive(true);
        await ZoruVivi.Delay(0.5f);
        await DialogueSystem.Show(_data.AName.Value, _data.ATitle.Value, _data.D2.Value);
        await DialogueSystem.Show(_data.AName.Value, _data.ATitle.Value, _data.D3.Value,
        [
            new() { Id = "v", Text = _data.CV.Value, Image = _data.SpriteV, ImagePreText = _data.CaptionV },
            new() { Id = "c", Text = _data.CC.Value, Image = _data.SpriteC, ImagePreText = _data.CaptionC },
        ]);
        await ZoruVivi.Delay(2);
        _flyoutMain.Run();
    }
}
