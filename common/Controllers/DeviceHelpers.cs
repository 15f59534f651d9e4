using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Common.Controllers;

/// <summary>The device's identity.</summary>
public static class DeviceHelpers
{
    private static string _deviceId;

    /// <summary>The device's unique identifier: the host may set it; otherwise a hash of the machine's name.</summary>
    public static string DeviceId
    {
        get => _deviceId ??= Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)));
        set => _deviceId = value;
    }
}
