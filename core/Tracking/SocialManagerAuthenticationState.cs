namespace Cartridge.Core.Tracking;

/// <summary>The state of the platform's social sign-in.</summary>
public enum SocialManagerAuthenticationState
{
    NotInitialized = 0,
    AuthenticationSuccess = 1,
    AuthenticationFailure = 2,
}
