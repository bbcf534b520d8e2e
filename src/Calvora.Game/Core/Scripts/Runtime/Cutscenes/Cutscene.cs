namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>The identity of a cutscene. Loading a game rebuilds <see cref="Played"/> from the quests.</summary>
public sealed class Cutscene : StatefulAsset
{
    public bool Played { get; private set; }

    /// <summary>Its player in the loaded scene, for code that cannot go on without one.</summary>
    public CutscenePlayer Player =>
        CutscenePlayer.Find(this) ?? throw new InvalidOperationException($"The scene has no player of {Id}.");

    public void SetPlayed() => Played = true;

    public override void Reset() => Played = false;
}
