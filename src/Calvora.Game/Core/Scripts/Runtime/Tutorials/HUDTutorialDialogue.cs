using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Tutorials;

/// <summary>
/// The guide's own window. Over the windows that a tutorial explains, it is drawn in front of everything; a line of
/// the story is drawn with the other dialogue windows, under the menu button, so that the game can be paused then.
/// </summary>
public sealed class HUDTutorialDialogue : DialoguePopup
{
    [Authored] private Character _character = null!;
    [Authored] private Canvas _canvas = null!;

    /// <summary>The guide's face, which each page may change.</summary>
    [Authored] private Image? _portrait;

    /// <summary>The canvas order of a line of the story.</summary>
    [Authored] private int _storyOrder;

    private int _explainingOrder;
    private Sprite? _usualFace;

    /// <summary>A tutorial's line is shown, over the window that it explains.</summary>
    public bool IsExplaining => IsOpen && _canvas.Order == _explainingOrder;

    public static HUDTutorialDialogue Instance =>
        Application.Current.Scenes.Find<HUDTutorialDialogue>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no window for the guide.");

    /// <summary>A tutorial's line, over whatever it explains. Holds the player until the window has closed.</summary>
    public Task Open(string text) => OpenAt(_explainingOrder, text);

    /// <summary>A line of the story, which the menu can interrupt. Holds the player until the window has closed.</summary>
    public Task Say(string text) => OpenAt(_storyOrder, text);

    // At the scene's start, before any line can have moved the window.
    public override void AwakeAlways()
    {
        base.AwakeAlways();
        _explainingOrder = _canvas.Order;
        _usualFace = _portrait?.Sprite;
    }

    /// <summary>Puts on the face that the page asks for, or the usual one.</summary>
    protected override string Staged(string page)
    {
        var (face, words) = Face.Read(page);
        _portrait?.Sprite = face is not null && _character.Faces.TryGetValue(face, out var drawn) ? drawn : _usualFace;
        return words;
    }

    private Task OpenAt(int order, string text)
    {
        _canvas.Order = order;
        return Player.Instance.HoldDuring(() => Open(_character.Name, "", text));
    }
}
