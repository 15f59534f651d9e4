namespace Cartridge.Core.Startup;

/// <summary>
/// How a machine asks for the developer aids: the option "--developer" or the environment setting
/// CARTRIDGE_DEVELOPER=1 (also "true", "yes" or "on"). The host passes what it finds to
/// <see cref="GameConfig.EnableDeveloperAidsOnThisMachine"/>.
/// </summary>
public static class DeveloperAidsSwitch
{
    public const string Option = "--developer";
    public const string EnvironmentVariable = "CARTRIDGE_DEVELOPER";

    private static readonly string[] OnValues = { "1", "true", "yes", "on" };

    public static bool IsRequested(IEnumerable<string> args, Func<string, string> environment)
    {
        if (args != null && args.Contains(Option)) return true;
        string value = environment?.Invoke(EnvironmentVariable)?.Trim();
        return value != null && OnValues.Contains(value, StringComparer.OrdinalIgnoreCase);
    }
}
