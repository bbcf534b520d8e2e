using Core.Scripts.Runtime.Saves;

namespace Core.Scripts.Runtime.UI.StartScreen;

/// <summary>Switches the classroom features on or off for whoever knows the teacher code.</summary>
public sealed class SchoolsFeaturesPopup : Component
{
    /// <summary>The setting, made outside the game, with which a school chooses a code of its own.</summary>
    public const string CodeSetting = "CALVORA_TEACHER_CODE";

    private const string DefaultCode = "magister";
    private const string ToggleOnKey = "settings.schoolFeatures.toggle.on";
    private const string ToggleOffKey = "settings.schoolFeatures.toggle.off";

    [Authored] private ModalView _view = null!;
    [Authored] private TextField _passwordInput = null!;
    [Authored] private Entity _errorMessage = null!;
    [Authored] private Entity _stateActivated = null!;
    [Authored] private Label _stateToggleText = null!;

    public static bool IsEnabled => SettingsManager.Instance.SettingsData.AreSchoolsFeaturesEnabled;

    /// <summary>An empty setting counts as none, or an empty field would pass.</summary>
    public static string TeacherCode =>
        Application.Current.Platform.Setting(CodeSetting) is { Length: > 0 } code ? code : DefaultCode;

    public void Open()
    {
        _view.Show();
        UpdateState();
        _passwordInput.Focus();
    }

    public void Toggle()
    {
        if (_passwordInput.Text != TeacherCode)
        {
            _errorMessage.SetActive(true);
            return;
        }

        SettingsManager.Instance.SetSchoolsFeatures(!IsEnabled);
        UpdateState();
    }

    public void Close() => _view.Hide();

    protected override void OnCreate() => _passwordInput.Changed += _ => _errorMessage.SetActive(false);

    private void UpdateState()
    {
        _passwordInput.Text = "";
        _errorMessage.SetActive(false);
        _stateActivated.SetActive(IsEnabled);
        _stateToggleText.Text = App.Translations.Get(IsEnabled ? ToggleOffKey : ToggleOnKey);
    }
}
