namespace Cartridge.Services;

/// <summary>The social service on the platform's social API.</summary>
public class SocialManagerSocialImpl : ISocialManager
{
    /// <summary>The desktop has no social service, so nobody is signed in.</summary>
    public bool IsAuthenticated => false;
}
