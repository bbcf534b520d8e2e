namespace HiddenScene;

/// <summary>Sends out obstacles at a steady pace and a random height, while it is enabled.</summary>
public sealed class FlyoutGenerator : Component
{
    [Authored] private Template _template = null!;

    /// <summary>Seconds between obstacles.</summary>
    [Authored] private float _time;

    /// <summary>The largest offset, up or down.</summary>
    [Authored] private float _yClamp;

    private float _elapsedTime;

    protected override void OnUpdate()
    {
        _elapsedTime += App.Clock.Delta;
        if (_elapsedTime <= _time) return;
        _elapsedTime = 0;
        _template.Create(Entity).Position = new Vector2(0, App.Random.Range(-_yClamp, _yClamp));
    }
}
