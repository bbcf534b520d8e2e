namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>
/// Lets Space or Return end the cutscene on its object, as its Skip button does, once it has played for a moment: for
/// a closing card that a child reads and then means to leave with the key that has gone on everywhere else. A press
/// sooner than that is a stray one, from whatever came before, and would take the card away unread.
/// </summary>
public sealed class CutscenePressToEnd : Component
{
    /// <summary>Seconds of the cutscene before a press ends it.</summary>
    [Authored] private float _after = 2;

    private CutscenePlayer _player = null!;
    private float _playedFor;

    protected override void OnCreate() => _player = Entity.Require<CutscenePlayer>();

    protected override void OnUpdate()
    {
        if (!CutscenePlayer.NowPlaying.Contains(_player))
        {
            _playedFor = 0;
            return;
        }

        _playedFor += App.Clock.Delta;
        if (_playedFor >= _after && (App.Input.WasPressed(Key.Space) || App.Input.WasPressed(Key.Enter))) _player.Skip();
    }
}
