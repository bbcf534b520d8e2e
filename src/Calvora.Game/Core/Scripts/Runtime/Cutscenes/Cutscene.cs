namespace Core.Scripts.Runtime.Cutscenes;

/// <summary>The identity of a cutscene. Loading a game rebuilds <see cref="Played"/> from the quests.</summary>
public sealed class Cutscene : StatefulAsset
{
    public bool Played { get; private set; }

    public void SetPlayed() => Played = true;

    public override void Reset() => Played = false;
}
