namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>A page of the settings that is only read.</summary>
public abstract class ReadingView : Component
{
    [Authored] private ModalView _view = null!;

    public void Open() => _view.Show();

    public void Back() => _view.Hide();
}

public sealed class CreditsView : ReadingView;

public sealed class CopyrightsView : ReadingView;
