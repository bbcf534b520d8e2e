namespace Core.Scripts.Runtime.Characters;

public interface ICharacterBehaviour<in T>
{
    /// <param name="settings">What to do.</param>
    /// <param name="prewarm">Begin somewhere in the middle, as if it had been going on for a while.</param>
    void Init(T settings, bool prewarm);
}

public interface ICharacterDestroyed
{
    /// <summary>Raised when the character leaves the scene of its own accord.</summary>
    event EventHandler? Destroyed;
}

/// <summary>How a crowd character spends its time. A spawner starts it, or it starts by itself when authored.</summary>
public abstract class CharacterBehaviour<T> : Component, ICharacterBehaviour<T>, ICharacterDestroyed
    where T : new()
{
    [Authored] private bool _autoStart;
    [Authored] private bool _prewarm;

    public event EventHandler? Destroyed;

    [Authored] public T Settings { get; private set; } = new();

    protected CharacterNPCMotor Motor => field ??= Entity.Require<CharacterNPCMotor>();
    protected CharacterNPCAnimation Animation => field ??= Entity.Require<CharacterNPCAnimation>();

    public void Init(T settings, bool prewarm)
    {
        Settings = settings;
        Begin(prewarm);
    }

    protected abstract void Start_(bool prewarm);

    protected void OnDestroyed() => Destroyed?.Invoke(this, EventArgs.Empty);

    protected override void OnStart()
    {
        if (_autoStart) Begin(_prewarm);
    }

    // The crowd has no part in what the story stages.
    private void Begin(bool prewarm)
    {
        Motor.KeepsClearOfTalk = true;
        Start_(prewarm);
    }
}
