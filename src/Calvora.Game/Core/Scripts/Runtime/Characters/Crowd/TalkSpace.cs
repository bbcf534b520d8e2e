using Core.Scripts.Runtime.Cutscenes;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Characters;

/// <summary>
/// The stretch of street, along x, that the crowd leaves free while a conversation or a cutscene is in progress: from
/// the first to the last of those taking part (the player, whoever speaks to them, the cutscene's own spot), with a
/// margin on either side. Measured once a frame.
/// </summary>
public static class TalkSpace
{
    /// <summary>World units kept free on either side of those taking part.</summary>
    public const float Margin = 2.2f;

    /// <summary>How near those taking part, in world units, someone of the crowd counts as among them.</summary>
    public const float Elbowroom = 0.9f;

    /// <summary>How far from the player a speaker or a cutscene's spot may be and still share the space.</summary>
    private const float Reach = 8;

    private static readonly PerApplication<Measure> Measures = new();

    /// <summary>Whether the story stages a scene where the player is: a cutscene plays, or the letterbox is on.</summary>
    public static bool IsStaged => Player.InScene is not null && (CutscenePlayer.IsAnyPlaying || HUDMain.IsLetterBoxed);

    /// <summary>The span of those taking part, margins left out; false when nothing is in progress.</summary>
    public static bool TryGet(out float left, out float right)
    {
        var app = Application.Current;
        var measure = Measures.Value ??= new Measure();
        if (measure.Frame != app.Clock.Frame) measure.Take(app);
        (left, right) = (measure.Left, measure.Right);
        return measure.IsActive;
    }

    private sealed class Measure
    {
        public long Frame = -1;
        public bool IsActive;
        public float Left;
        public float Right;

        private Character? _speaker;
        private Entity? _speakerEntity;
        private CancellationToken _scene;

        public void Take(Application app)
        {
            Frame = app.Clock.Frame;

            var cutscenes = CutscenePlayer.NowPlaying;
            IsActive = Player.InScene is not null && (DialogueSystem.IsOpen || cutscenes.Count > 0);
            if (!IsActive) return;

            float x = Player.Instance.Entity.WorldPosition.X;
            (Left, Right) = (x, x);
            if (SpeakerEntity(app) is { IsDestroyed: false, IsActive: true } speaker)
                Include(speaker.WorldPosition.X, x);
            for (int i = 0; i < cutscenes.Count; i++) Include(cutscenes[i].Entity.WorldPosition.X, x);
        }

        private void Include(float at, float player)
        {
            if (MathF.Abs(at - player) > Reach) return;
            Left = MathF.Min(Left, at);
            Right = MathF.Max(Right, at);
        }

        // Looked up once a conversation, not once a frame.
        private Entity? SpeakerEntity(Application app)
        {
            var speaker = DialogueSystem.Speaker;
            if (speaker == _speaker && app.Scenes.Lifetime == _scene) return _speakerEntity;
            (_speaker, _scene) = (speaker, app.Scenes.Lifetime);
            _speakerEntity = speaker is null
                ? null
                : app.Scenes.FindAll<CharacterNPC>().Find(npc => npc.Character == speaker)?.Entity;
            return _speakerEntity;
        }
    }
}
