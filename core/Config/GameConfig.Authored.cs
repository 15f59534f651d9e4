using System.Reflection;
using Cartridge.Rules.Serialization;
using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Core.Config;

public partial class GameConfig
{
    private static readonly Logger authoredLog = new(typeof(GameConfig));

    /// <summary>
    /// Takes the plain values (switches, numbers, texts) of the authors' configuration file, and the pictures it names
    /// by path through <paramref name="pictures"/>; data texts, icons and colours are bound by the scene. A value of the wrong
    /// kind or outside its range, or a path that names no picture, is reported by name and the built-in one stays.
    /// </summary>
    public void ApplyAuthoredValues(string json, string path, Func<string, Kestrune.Engine.Rendering.Sprite> pictures = null)
    {
        JObject values;
        try
        {
            values = JObject.Parse(json);
        }
        catch (JsonException e)
        {
            authoredLog.ErrorMain("The data file '" + path + "' does not read (" + e.Message + "); the configuration keeps its built-in values.");
            return;
        }
        foreach (var property in values.Properties())
        {
            var field = typeof(GameConfig).GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
            // A picture given by its path; an icon's bare name is the scene's to bind.
            if (field != null && field.FieldType == typeof(Kestrune.Engine.Rendering.Sprite) && pictures != null && property.Value.Type == JTokenType.String &&
                ((string)property.Value).Contains('/'))
            {
                var picture = pictures((string)property.Value);
                if (picture == null) authoredLog.ErrorMain("The picture '" + property.Value + "' that '" + property.Name + "' of '" + path + "' names is not shipped.");
                else field.SetValue(this, picture);
                continue;
            }
            if (field == null || !IsPlain(field.FieldType)) continue;
            try
            {
                object value = property.Value.ToObject(field.FieldType);
                string outside = AuthoredRanges.Problem(field, value);
                if (outside != null)
                {
                    authoredLog.ErrorMain(AuthoredRanges.Report(property.Name, path, outside, field.GetValue(this)));
                    continue;
                }
                field.SetValue(this, value);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                authoredLog.ErrorMain("The value '" + property.Name + "' of '" + path + "' does not fit (" + e.Message + "); the built-in one stays.");
            }
        }
    }

    private static bool IsPlain(Type type) => type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(string);
}
