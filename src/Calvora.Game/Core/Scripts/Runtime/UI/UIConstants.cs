/*
 * Gives map button text its colours, the inactive one differing only in alpha.
 */
namespace Core.Scripts.Runtime.UI;

public static class UIConstants
{
    public static readonly Color MapButtonActiveTextColor = new(241 / 255f, 232 / 255f, 209 / 255f, 1);
    public static readonly Color MapButtonInactiveTextColor = MapButtonActiveTextColor with { A = 0.1f };
}
