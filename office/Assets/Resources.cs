/*
 * Keeps a list of image records that can be found by key, by constant name or by sprite.
 * CreateDefault fills it from the constants of ResourceKeys; Add and AddMissingResources extend it
 * later. Lookups scan the list and take the first match, so order decides between duplicates.
 */
using System.Reflection;
using Kestrune.Common.Logging;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Assets;

/// <summary>The image catalogue of the office: symbolic field names to image keys, and the preview images.</summary>
public class Resources
{
    private static readonly Logger log = new(typeof(Resources));

    public List<ResourceType> resources = new();

    /// <summary>The catalogue with one record per image constant of <see cref="ResourceKeys"/>, in declaration order.</summary>
    public static Resources CreateDefault()
    {
        var catalogue = new Resources();
        foreach (var field in typeof(ResourceKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Static readonly members such as Level4Layers are not literals and drop out here.
            if (!field.IsLiteral || field.FieldType != typeof(string) || field.Name == nameof(ResourceKeys.baseFolder)) continue;
            catalogue.resources.Add(new ResourceType { fieldName = field.Name, key = (string)field.GetRawConstantValue() });
        }
        return catalogue;
    }

    /// <summary>
    /// A key match anywhere wins over a field name match; with neither the result is null and
    /// nothing is logged.
    /// </summary>
    public ResourceType this[string key] =>
        resources.FirstOrDefault(r => r.key == key) ?? resources.FirstOrDefault(r => r.fieldName == key);

    public string FindResourceKeyForFieldName(string fieldName)
    {
        var record = resources.FirstOrDefault(r => r.fieldName == fieldName);
        if (record != null) return record.key;
        log.ErrorMain("Failed to find resource for fieldName " + fieldName);
        return null;
    }

    /// <summary>
    /// Returns the existing record for a known key. A new record has no field name, so only its key
    /// finds it.
    /// </summary>
    public ResourceType Add(string key)
    {
        var record = resources.FirstOrDefault(r => r.key == key);
        if (record != null) return record;
        record = new ResourceType { key = key };
        resources.Add(record);
        return record;
    }

    public string FindResourceKeyForSprite(Sprite sprite)
    {
        // Records without a sprite hold null, so a null argument is stopped before it could match
        // one. Comparison is by reference: an equal-looking copy is not found.
        var record = sprite == null ? null : resources.FirstOrDefault(r => ReferenceEquals(r.sprite, sprite));
        if (record != null) return record.key;
        log.ErrorMain("Failed to find resource for sprite " + sprite);
        return string.Empty;
    }

    /// <summary>The record's sprite when set, else its texture.</summary>
    public object FindResourceForResourceKey(string key)
    {
        var record = resources.FirstOrDefault(r => r.key == key);
        if (record != null) return (object)record.sprite ?? record.texture;
        log.ErrorMain("Failed to find resource for resourceKey " + key);
        return null;
    }

    public void Clear() => resources.Clear();

    public void EditorRemoveSpritesFromResources()
    {
        foreach (var record in resources) record.sprite = null;
    }

    /// <summary>Adds the records of the ten level-4 layers that are missing.</summary>
    public void AddMissingResources()
    {
        for (int i = 0; i < ResourceKeys.Level4Layers.Count; i++)
        {
            // Index 0 gives Level4CustomA and index 9 gives Level4CustomJ.
            string name = "Level4Custom" + (char)('A' + i);
            if (resources.Any(r => r.fieldName == name)) continue;
            resources.Add(new ResourceType { fieldName = name, key = ResourceKeys.Level4Layers[i] });
        }
    }
}
