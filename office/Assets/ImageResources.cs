using System.Collections;
using System.Text;
using Cartridge.Core.Startup;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Office.Assets;

/// <summary>Binds every image-bearing component under it to its key: a loaded image shows in all of them at once and an
/// unloaded one is taken out of them first.</summary>
public class ImageResources : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(ImageResources));

    public readonly Dictionary<string, List<AbstractImageResource>> imageResourceMap = new();
    public string resourcesLoadedOnStart = string.Empty;

    /// <summary>The manager to follow; the game controller's unless set.</summary>
    [Inject] public ResourceManager resourceManager;

    private ResourceManager _subscribed;

    protected override void OnCreate() => Collect();

    /// <summary>Collects the bindings among the children again (a level template adds its own after instantiation).</summary>
    public void Collect()
    {
        imageResourceMap.Clear();
        var report = new StringBuilder();
        foreach (var binding in GetComponentsInChildren<AbstractImageResource>(true))
        {
            if (!binding) continue;
            binding.DebugShowErrorIfInvalid();
            string key = binding.resourceKey ?? string.Empty;
            if (!imageResourceMap.TryGetValue(key, out var list)) imageResourceMap[key] = list = new List<AbstractImageResource>();
            list.Add(binding);
            if (!binding.IsLoaded) continue;
            log.WarnMain("imageResource.IsLoaded == true. Make sure this is false for builds when the game starts.");
            report.AppendLine(binding.GameObject.Name + ": " + binding.GetResource());
            binding.UnloadResource();
        }
        resourcesLoadedOnStart += report.ToString();
    }

    protected override void OnStart()
    {
        var controller = GameController.Instance;
        if (!controller && resourceManager == null) return;
        StartRoutine(WaitForManager());
    }

    private IEnumerator WaitForManager()
    {
        while (Manager == null) yield return null;
        Subscribe(Manager);
    }

    private ResourceManager Manager => resourceManager ?? (GameController.Instance ? GameController.Instance.resourceManager : null);

    /// <summary>Follows the manager's batches from now on.</summary>
    public void Subscribe(ResourceManager manager)
    {
        if (_subscribed == manager) return;
        Unsubscribe();
        _subscribed = manager;
        manager.OnAfterLoadResources += AfterLoad;
        manager.OnBeforeUnloadResources += BeforeUnload;
    }

    private void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.OnAfterLoadResources -= AfterLoad;
        _subscribed.OnBeforeUnloadResources -= BeforeUnload;
        _subscribed = null;
    }

    /// <summary>Hands the images of a batch that are already loaded to their bindings (a binding made after its batch).</summary>
    public void ApplyLoaded(ResourceManager manager)
    {
        foreach (var (key, bindings) in imageResourceMap)
        {
            if (!manager.loadedResourcesMap.TryGetValue(key, out var image)) continue;
            foreach (var binding in bindings) binding.SetLoadedResource(image);
        }
    }

    private void AfterLoad(List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!imageResourceMap.TryGetValue(key, out var bindings)) continue;
            var image = _subscribed.GetLoadedResource(key);
            foreach (var binding in bindings) binding.SetLoadedResource(image);
        }
    }

    private void BeforeUnload(List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!imageResourceMap.TryGetValue(key, out var bindings)) continue;
            foreach (var binding in bindings) binding.UnloadResource();
        }
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void EditorLoadImages(Resources resources) => log.ErrorMain("EditorLoadImages can only run in the authoring tool.");

    public void EditorUnloadImages() => log.ErrorMain("EditorUnloadImages can only run in the authoring tool.");
}
