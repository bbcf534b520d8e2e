namespace Core.Scripts.Runtime.Quests.CustomScripts;

/// <summary>Lets a quest start a happening that lives in a scene, without knowing the scene.</summary>
public sealed class QuestCustomScript : StatefulAsset
{
    /// <summary>The script finishes as soon as it is started.</summary>
    [Authored] private bool _autoFinish;

    /// <summary>Raised before <see cref="IsTriggered"/> is set.</summary>
    public event EventHandler? Triggered;

    public event EventHandler? Finished;

    public bool IsTriggered { get; private set; }
    public bool IsFinished { get; private set; }

    public void Start()
    {
        Triggered?.Invoke(this, EventArgs.Empty);
        IsTriggered = true;
        if (_autoFinish) Finish();
    }

    public void Finish()
    {
        IsTriggered = false;
        IsFinished = true;
        Finished?.Invoke(this, EventArgs.Empty);
    }

    public void SetDefault() => IsTriggered = IsFinished = false;

    public override void Reset() => SetDefault();
}
