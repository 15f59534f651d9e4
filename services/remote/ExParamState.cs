namespace Cartridge.Services.Remote;

/// <summary>The A/B layer's state for one run of the publisher services.</summary>
public sealed class ExParamState
{
    public int m_inited;
    public bool m_isTest;
    public string m_group = "";
    public int m_team = -1;
    public Func<string> GetConfig;
    public Action<string> SetConfig;
    public Func<string, string> OnLoadParam;
    public Action OnInited;
}
