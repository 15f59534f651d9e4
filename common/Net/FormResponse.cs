namespace Kestrune.Common.Net;

/// <summary>
/// The answer to a posted form: its body text (empty when there is none), the error when the request failed, and where
/// the form was kept instead when there was nowhere to send it.
/// </summary>
public sealed record FormResponse(string Body, string Error = null, string KeptAt = null)
{
    public bool Failed => Error != null;

    public static FormResponse Failure(string error) => new(string.Empty, error);
}
