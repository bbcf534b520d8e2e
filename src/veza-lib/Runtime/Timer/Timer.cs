namespace VuroVor.Core;

/// <summary>A countdown in game time that calls back once and removes itself. One set to 0 or less never fires.</summary>
public sealed class Timer : Component
{
    private static readonly PerApplication<int> RefCount = new();

    private Action<Timer>? _callback;
    private bool _isRemoved;

    /// <summary>The full duration, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>The seconds left.</summary>
    public float Tx { get; private set; }

    /// <summary>The fraction left: 1 at the start, 0 at the end.</summary>
    public float Rx => Tx / Time;

    public static Timer Create(float time, Action<Timer>? callback)
    {
        var timer = Application.Current.Scenes.Create($"Timer {++RefCount.Value}").Add<Timer>();
        timer.Initialize(time, callback);
        return timer;
    }

    public void Initialize(float time, Action<Timer>? callback) => (Time, Tx, _callback) = (time, time, callback);

    public void End()
    {
        _callback?.Invoke(this);
        Remove();
    }

    /// <summary>The timer will not fire, not even later in this update.</summary>
    public void Remove()
    {
        _isRemoved = true;
        Entity.Destroy();
    }

    public void DontDestroyOnLoad() => Entity.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (Tx <= 0 || _isRemoved) return;
        Tx = MathF.Max(0, Tx - App.Clock.Delta);
        if (Tx == 0) End();
    }
}
