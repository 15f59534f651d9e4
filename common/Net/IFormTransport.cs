namespace Kestrune.Common.Net;

/// <summary>Posts a form (fields sent as "application/x-www-form-urlencoded") and hands back the answer.</summary>
public interface IFormTransport
{
    /// <summary>The answer when the request has finished; a transport failure is an answer with an error, never an exception.</summary>
    Task<FormResponse> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string> headers);
}
