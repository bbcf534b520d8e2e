using Calvora.Engine.Interface;

namespace Calvora.Tools.Piloting;

/// <summary>
/// Fails a route on interface text that stays shown below <see cref="Label.SmallestReadable"/>, the scales of its
/// parents included. Text on a world canvas goes with the camera and is left out.
/// </summary>
internal sealed class SmallTextWatch(Pilot pilot)
{
    private const float Tolerance = 0.5f;

    // Pixels: a label scaled down to this is folded away, not shown small.
    private const float Hidden = 2;

    // Labels are looked at every Interval updates, and one counts once it has been small at Strikes looks in a row,
    // about a second: a window springing open or a sign shrinking away passes.
    private const int Interval = 15;
    private const int Strikes = 4;

    private readonly Dictionary<Label, int> _small = [];
    private int _ticks;

    public void Watch()
    {
        if (++_ticks % Interval != 0) return;
        var stillSmall = new HashSet<Label>();
        foreach (var label in pilot.App.Scenes.FindAll<Label>())
        {
            var size = SizeOnScreen(label);
            if (!IsShown(label) || size < Hidden || size >= Label.SmallestReadable - Tolerance) continue;
            stillSmall.Add(label);
            var strikes = _small[label] = _small.GetValueOrDefault(label) + 1;
            if (strikes == Strikes)
                throw pilot.Failure($"{label.Entity} shows '{label.Text}' at {size:0.0} px, below {Label.SmallestReadable}.");
        }

        foreach (var label in _small.Keys.Where(label => !stillSmall.Contains(label)).ToList()) _small.Remove(label);
    }

    private static float SizeOnScreen(Label label)
    {
        var matrix = label.Entity.WorldMatrix;
        return label.FittedSize * MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
    }

    private static bool IsShown(Label label)
    {
        if (!label.Enabled || string.IsNullOrWhiteSpace(label.Text) || label.Color.A <= 0) return false;
        if (label.Entity.GetInParents<Canvas>() is not { IsInWorld: false }) return false;
        for (var entity = label.Entity; entity is not null; entity = entity.Parent)
        {
            if (entity.Get<CanvasGroup>() is { Alpha: <= 0 }) return false;
        }

        return true;
    }
}
