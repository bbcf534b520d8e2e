using Calvora.Engine.Animation;
using Calvora.Engine.Localization;

namespace Calvora.Engine.Video;

/// <summary>One unbroken stretch of a film.</summary>
internal sealed class Shot
{
    [Authored(Key = "for")] public float Duration { get; set; }

    /// <summary>What it shows. Left out, the set of the shot before goes on, as that shot left it.</summary>
    [Authored] public Template? Set { get; set; }

    /// <summary>Curves for the lens's <c>center</c> and <c>size</c>.</summary>
    [Authored] public CurveList? Camera { get; set; }

    [Authored] public Script Script { get; set; } = Script.Empty;

    [Authored] public TextKey? Caption { get; set; }

    /// <summary>
    /// Seconds over which the picture sinks into the film's colour before this shot, and rises in it.
    /// </summary>
    [Authored] public float Fade { get; set; } = 0.3f;
}
