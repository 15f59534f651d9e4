namespace Cartridge.Core.Config;

public partial class GameConfig
{
    /// <summary>The application secret of the enciphered preferences; a device reads its earlier values only while it stays the same.</summary>
    public string encryptedPreferencesSecret = "Kq4!Zt8mWp2Lx7Rb9Nc3Vh6Jd5";

    /// <summary>Where error reports are posted; empty keeps them in the log folder.</summary>
    public string errorReportUrl = string.Empty;

    public string errorReportApplicationName = "Cartridge Company";

    /// <summary>The newsletter service's subscribe address; empty keeps sign-ups in a file of the data folder.</summary>
    public string newsletterUrl = string.Empty;

    public string newsletterListId = "CartridgeCompanyNews2026";

    public string newsletterEmailPolicyUrl = string.Empty;
}
