namespace Cartridge.UI.Management;

/// <summary>
/// The codes stored under "language". Traditional Chinese has its own code; older installations stored it as "de",
/// which also names German, so that old value is read as traditional Chinese.
/// </summary>
public static class LanguageCodes
{
    public const string SimplifiedChinese = "zh";
    public const string TraditionalChinese = Cartridge.Core.Startup.GameController.TraditionalChineseCode;
    public const string LegacyTraditionalChinese = "de";
    public const string English = "en";
}
