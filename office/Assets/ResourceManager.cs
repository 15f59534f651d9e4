using System.Collections;
using Cartridge.Core.Config;
using Cartridge.Core.Startup;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;

namespace Cartridge.Office.Assets;

/// <summary>Loads and unloads the large office images by key, over several frames, and announces each batch.</summary>
public class ResourceManager
{
    [Inject] public Logger log = new(typeof(ResourceManager));
    [Inject] public Resources resources;
    [Inject] public GameConfig gameConfig;

    /// <summary>Runs the loading routines; the game controller unless a test gives another.</summary>
    public Component routineOwner;

    public readonly Dictionary<string, object> loadedResourcesMap = new();
    public readonly List<string> keysTexture2d;

    public event Action<List<string>> OnBeforeLoadResources;
    public event Action<List<string>> OnAfterLoadResources;
    public event Action<List<string>> OnBeforeUnloadResources;
    public event Action<List<string>> OnAfterUnloadResources;

    public ResourceManager()
    {
        keysTexture2d = new List<string>
        {
            ResourceKeys.Level1Custom, ResourceKeys.Level2CustomA, ResourceKeys.Level2CustomB, ResourceKeys.Level2CustomC,
            ResourceKeys.Level3CustomA, ResourceKeys.Level3CustomB, ResourceKeys.Level3CustomC,
        };
        keysTexture2d.AddRange(ResourceKeys.Level4Layers);
    }

    private Component Owner => routineOwner ? routineOwner : GameController.Instance;

    /// <summary>The asset path of a key: the key without "./" and ".png".</summary>
    public static string ResourcePath(string key) => key.Replace("./", string.Empty).Replace(".png", string.Empty);

    /// <summary>Texture for the level layers, sprite for everything else.</summary>
    public ImageResourceType GetResourceType(string key) => keysTexture2d.Contains(key) ? ImageResourceType.Texture : ImageResourceType.Sprite;

    public void ensureResources(List<string> keys, Action callback)
    {
        if (keys == null || keys.Count == 0)
        {
            callback.InvokeSafe();
            return;
        }
        OnBeforeLoadResources?.Invoke(keys);
        var owner = Owner;
        if (!owner)
        {
            log.ErrorMain("No routine owner to load " + keys.Count + " resources; they stay unloaded.");
            return;
        }
        owner.StartRoutine(LoadRoutine(keys, callback, owner.Runtime.Resources));
    }

    private IEnumerator LoadRoutine(List<string> keys, Action callback, ResourceLoader loader)
    {
        // All are asked for at once, so they decode side by side; they are kept in the order of the keys.
        var requests = new Dictionary<string, AssetRequest<Image>>();
        foreach (var key in keys)
        {
            if (!loadedResourcesMap.ContainsKey(key)) requests.TryAdd(key, loader.LoadImageAsync(ResourcePath(key)));
        }
        foreach (var key in keys)
        {
            if (loadedResourcesMap.ContainsKey(key))
            {
                log.ErrorMain("Resource with key " + key + " is already in loadedResourcesMap. Skipping, not loading it twice.");
                continue;
            }
            var request = requests[key];
            while (!request.IsDone) yield return null;
            if (request.Asset == null) continue;
            loadedResourcesMap[key] = GetResourceType(key) == ImageResourceType.Texture ? request.Asset : new Sprite(request.Asset, name: key);
        }
        OnAfterLoadResources?.Invoke(keys);
        callback.InvokeSafeNoWarning();
    }

    public void removeResources(List<string> keys)
    {
        if (keys == null || keys.Count == 0) return;
        OnBeforeUnloadResources?.Invoke(keys);
        var loader = Owner ? Owner.Runtime?.Resources : Runtime.HasCurrent ? Runtime.Current.Resources : null;
        foreach (var key in keys)
        {
            if (loadedResourcesMap.TryGetValue(key, out var loaded))
            {
                if (loaded == null) log.ErrorMain("Object is null for key " + key);
                else loader?.Release(ResourcePath(key));
                loadedResourcesMap.Remove(key);
            }
            else if (gameConfig != null && gameConfig.isVerboseResourceManager)
            {
                log.ErrorMain("Object with key " + key + " is not in the loadedResourcesMap. Cannot unload.");
            }
        }
        OnAfterUnloadResources?.Invoke(keys);
    }

    public object GetLoadedResource(string key)
    {
        if (key == null || !loadedResourcesMap.TryGetValue(key, out var loaded))
        {
            log.ErrorMain("Failed to find loaded resource with key " + key + " in loadedResourcesMap");
            return null;
        }
        if (loaded == null) log.ErrorMain("resource == null.");
        return loaded;
    }

    /// <summary>Keeps one office level's images: the other levels' go first, then the level's missing ones load and the
    /// callback runs (at once when none is missing).</summary>
    public void swapToLevel(ResourceKeys keys, int level, Action loaded)
    {
        removeResources(keys.getOtherLevelResources(level));
        ensureResources(keys.getLevelResources(level).Where(key => !loadedResourcesMap.ContainsKey(key)).ToList(), loaded);
    }

    /// <summary>Lets the font textures of the configuration go; no font texture is kept loaded on this platform.</summary>
    public void UnloadFontResources()
    {
        if (gameConfig == null) return;
        foreach (var image in gameConfig.fontResourcesChinese.Concat(gameConfig.fontResourcesKorean))
        {
            if (image?.Path != null) (Owner ? Owner.Runtime?.Resources : null)?.Release(image.Path);
        }
    }
}
