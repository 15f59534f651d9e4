namespace Kestrune.Engine.Persistence;

/// <summary>Which setting chose the data folder.</summary>
public enum DataFolderOrigin
{
    /// <summary>The --data-dir option.</summary>
    Option,

    /// <summary>The host's environment variable.</summary>
    EnvironmentVariable,

    /// <summary>$XDG_DATA_HOME/&lt;game&gt;.</summary>
    XdgDataHome,

    /// <summary>~/.local/share/&lt;game&gt;.</summary>
    Home,
}
