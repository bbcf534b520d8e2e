namespace Core.Scripts.Runtime.Core;

/// <summary>Which stick directions move a character forward along a path.</summary>
public enum SplineNavigationType
{
    /// <summary>Up.</summary>
    Vertical,

    /// <summary>Right.</summary>
    Horizontal,

    /// <summary>Right or up: a slope that rises to the right.</summary>
    RotatedLeft,

    /// <summary>Right or down: a slope that falls to the right.</summary>
    RotatedRight,
}

/// <summary>An author's choice of <see cref="SplineNavigationType"/>.</summary>
public enum SplineSettingsNavigationType
{
    Auto,
    Vertical,
    Horizontal,
    RotatedLeft,
    RotatedRight,
}

/// <summary>
/// An author's choice of the stick axis that takes a character onto a path from the middle of another.
/// </summary>
public enum SplineSettingsTriggerNavigationType
{
    Auto,
    Vertical,
    Horizontal,
}
