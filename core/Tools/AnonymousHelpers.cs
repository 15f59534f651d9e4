using System.Reflection;

namespace Cartridge.Core.Tools;

/// <summary>Turns an object's readable properties into a text map, for telemetry parameters.</summary>
public static class AnonymousHelpers
{
    public static Dictionary<string, string> ToDictionary<TModel>(TModel model)
    {
        var result = new Dictionary<string, string>();
        foreach (var property in model.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || property.GetIndexParameters().Length > 0) continue;
            result[property.Name] = property.GetValue(model)?.ToString();
        }
        return result;
    }
}
