using Cartridge.Rules.Serialization;
using Cartridge.Tests.Engine;
using Kestrune.Engine.Resources;

namespace Cartridge.Tests.Core;

/// <summary>A data file the build ships, read as the game scene reads it; a test fails at once when it is missing.</summary>
public static class ShippedData
{
    public static T Read<T>(string path) where T : class
    {
        var loader = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), new ListLog(new List<string>()), work => work());
        return AuthoredAssets.Read<T>(loader, path) ?? throw new InvalidOperationException("the shipped data file '" + path + "' does not read");
    }
}
