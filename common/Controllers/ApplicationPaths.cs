namespace Kestrune.Common.Controllers;

/// <summary>Folders the host knows and the library does not: the host sets them at start-up.</summary>
public static class ApplicationPaths
{
    /// <summary>The application's persistent data folder (saves, settings, logs); none until the host sets it.</summary>
    public static string PersistentDataPath { get; set; }

    /// <summary>The application's own data folder, where its shipped assets lie; by default "assets" beside the program.</summary>
    public static string ApplicationDataPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>True when running inside an authoring tool that edits the shipped assets; never in the game.</summary>
    public static bool IsAuthoringEditor { get; set; }
}
