namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

/// <summary>How far the games have got. It is not saved: a load starts the count again.</summary>
public sealed class AmphitheatreGladiatorsFightsState : StatefulAsset
{
    public event EventHandler<FightFinishedEventArgs>? FightFinished;

    /// <summary>How many fights the player must bet on; a lost bet counts too.</summary>
    [Authored] public int NbrCorrectFightsToWin { get; private set; }

    public int CurrentNbrFights { get; private set; }
    public bool IsFinaleFight { get; private set; }
    public bool HasFightsLeft => CurrentNbrFights < NbrCorrectFightsToWin;

    public void UpdateFights(GladiatorsFight gladiatorsFight, Gladiator selectedGladiator)
    {
        CurrentNbrFights++;
        FightFinished?.Invoke(this, new FightFinishedEventArgs(gladiatorsFight, selectedGladiator));
    }

    public void UpdateFinalFight() => FightFinished?.Invoke(this, new FightFinishedEventArgs(null, null));

    public void SetFinaleFight() => (IsFinaleFight, CurrentNbrFights) = (true, NbrCorrectFightsToWin);

    public void ResetFights() => CurrentNbrFights = 0;

    public void ResetFinaleFight() => IsFinaleFight = false;

    public override void Reset() => (IsFinaleFight, CurrentNbrFights) = (false, 0);
}

/// <summary>Both are null when the final has been played to its end.</summary>
public sealed record FightFinishedEventArgs(GladiatorsFight? GladiatorsFight, Gladiator? SelectedGladiator);
