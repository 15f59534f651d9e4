/*
 * Turns raw online parameters into values for the player's test team. Init stores the callbacks;
 * the first read of Group, Team or a value then runs DelayInit, which settles group and team from
 * the stored text and the remote group and saves them. Get picks the variant, and the typed
 * getters parse what it returns, giving their default for unusable text. The state lives in the
 * current publisher service set, so a different set needs its own Init.
 */
using System.Globalization;
using Cartridge.Services.Publisher;

namespace Cartridge.Services.Remote;

/// <summary>
/// The A/B parameter layer: resolves the player's group and team once, then picks the variant of a remote value that
/// belongs to the team. A remote value holds variants joined by ","; the first is for everyone outside the test.
/// </summary>
public static class ExParam
{
    public const string ONLINE_GROUP_KEY = "NEWabtest_group";
    public const string ERROR_GROUP_CODE = "abtestgroup_error";
    public const int TEAM_MAX = 24;

    /// <summary>
    /// Looked up anew at each use, because PublisherServices.Use can change the set in force;
    /// methods that need several fields keep one reference in a local.
    /// </summary>
    private static ExParamState State => PublisherServices.Current.exParam;

    public static void Init(Action onInited, Func<string, string> onLoadParam, Func<string> onConfigGet, Action<string> onConfigSet)
    {
        var state = State;
        // A second Init on the same state returns before its arguments are checked, and the first
        // callbacks stay in force.
        if (state.m_inited >= 1) return;
        if (onLoadParam == null) throw new ArgumentException("Param \"onLoadParam\" must be setted for get online param");
        if (onConfigGet == null || onConfigSet == null)
            throw new ArgumentException("Param \"onConfigSet/onConfigGet\" must be setted for config saving & loading");
        state.OnInited = onInited;
        state.OnLoadParam = onLoadParam;
        state.GetConfig = onConfigGet;
        state.SetConfig = onConfigSet;
        // 1 means callbacks set but group and team unresolved; DelayInit moves it to 2.
        state.m_inited = 1;
    }

    public static string Group
    {
        get
        {
            DelayInit();
            return State.m_group;
        }
    }

    /// <summary>The A/B team counted from 1.</summary>
    public static int Team
    {
        get
        {
            DelayInit();
            // The stored team counts from 0 and starts at -1, so an unresolved team reads as 0
            // here.
            return State.m_team + 1;
        }
    }

    /// <summary>
    /// Unlike Group and Team this does not run DelayInit, so before the first read it may still
    /// hold its start value, false.
    /// </summary>
    public static bool IsTest => State.m_isTest;

    public static void GetGroup()
    {
        var state = State;
        if (string.IsNullOrEmpty(state.m_group) && state.OnLoadParam != null) state.m_group = state.OnLoadParam(ONLINE_GROUP_KEY) ?? "";
    }

    public static void FaillGroup() => State.m_group = ERROR_GROUP_CODE;

    public static string Get(object key, string defaultValue)
    {
        DelayInit();
        var state = State;
        if (string.IsNullOrEmpty(state.m_group)) GetGroup();
        if (state.OnLoadParam == null) return defaultValue;
        string value = state.OnLoadParam(Convert.ToString(key, CultureInfo.InvariantCulture));
        if (string.IsNullOrEmpty(value)) return defaultValue;
        string[] parts = value.Split(',');
        // For "5,7,9", a test player with team index 0 gets "7" and index 1 gets "9"; index 2 has
        // no variant and falls back to "5", as do players outside the test.
        return state.m_isTest && state.m_team < parts.Length - 1 ? parts[state.m_team + 1] : parts[0];
    }

    /// <summary>"on", "yes" (any case) and non-zero whole numbers are true; anything else gives the default.</summary>
    public static bool GetBool(object key, bool defaultValue)
    {
        string text = Get(key, "").ToLowerInvariant();
        if (text == "on" || text == "yes") return true;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number != 0 : defaultValue;
    }

    public static int GetInt(object key, int defaultValue) =>
        int.TryParse(Get(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public static long GetLong(object key, long defaultValue) =>
        long.TryParse(Get(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public static float GetFloat(object key, float defaultValue) =>
        float.TryParse(Get(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public static double GetDouble(object key, double defaultValue) =>
        double.TryParse(Get(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : defaultValue;

    public static DateTime GetDateTime(object key, DateTime defaultValue) =>
        DateTime.TryParse(Get(key, ""), CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : defaultValue;

    public static void ParseConfig(string stored)
    {
        if (string.IsNullOrEmpty(stored)) return;
        var state = State;
        string[] parts = stored.Split(';');
        if (parts.Length >= 1 && string.IsNullOrEmpty(state.m_group)) state.m_group = parts[0];
        // Fills in a missing team: "A;3" gives index 3, while "A;x" leaves -1, which makes
        // DelayInit draw one.
        if (state.m_team < 0 && parts.Length >= 2)
            state.m_team = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int team) ? team : -1;
    }

    public static string ExportConfig() => State.m_group + ";" + State.m_team.ToString(CultureInfo.InvariantCulture);

    /// <summary>Developer tool: puts the player in a group and team and stores it.</summary>
    public static void DebugSet(string group, int team)
    {
        var state = State;
        state.m_group = group?.Trim() ?? "";
        state.m_team = Math.Clamp(team, 0, TEAM_MAX - 1);
        state.m_isTest = state.OnLoadParam != null && state.OnLoadParam(ONLINE_GROUP_KEY) == state.m_group;
        state.SetConfig?.Invoke(ExportConfig());
    }

    /// <summary>
    /// Does its work at state 1. The load and config callbacks must not read values through this
    /// class, since the state is still 1 and they would enter here again.
    /// </summary>
    private static void DelayInit()
    {
        var state = State;
        if (state.m_inited != 1) return;
        string remoteGroup = state.OnLoadParam(ONLINE_GROUP_KEY);
        if (state.GetConfig != null) ParseConfig(state.GetConfig());
        if (string.IsNullOrEmpty(state.m_group)) state.m_group = remoteGroup ?? "";
        // A stored group wins over the remote one, so a player stored as A is outside the test
        // once the remote group is B, and gets the first variants.
        state.m_isTest = !string.IsNullOrEmpty(state.m_group) && state.m_group == remoteGroup;
        if (state.m_team < 0 || state.m_team > TEAM_MAX - 1) state.m_team = new Random().Next(TEAM_MAX);
        state.SetConfig?.Invoke(ExportConfig());
        // Set before OnInited runs, so that callback can read values without starting the
        // resolution again.
        state.m_inited = 2;
        state.OnInited?.Invoke();
    }
}
