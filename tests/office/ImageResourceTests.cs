/*
 * Checks how the office's images are named, loaded, bound to renderers and released. ResourceKeys
 * turns level numbers into key lists, ResourceManager loads such a list over several frames and
 * keeps the results in loadedResourcesMap, and ImageResources passes loaded images on to the
 * bindings below it. The catalogue maps between field names, keys and entries. Tests that load run
 * the host until the callback fires, since ensureResources returns before its images are there.
 * Misuse is expected to be logged, not thrown, so the tests read the scene's captured problems.
 */
using Cartridge.Office.Assets;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

public class ImageResourceTests
{
    /// <summary>
    /// The counts follow from the levels asked for: level 2 alone gives 8 keys, and levels 3 and 2
    /// together give 16. The invalid 0 is reported but does not stop level 2 from being returned,
    /// and an empty request is reported too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 1, 1 }, 14, null)]
    [InlineData(new int[0], 0, "arguments.Count == 0")]
    [InlineData(new[] { 0, 2 }, 8, "Invalid id given in arguments")]
    [InlineData(new[] { 3, 2 }, 16, null)]
    public void LevelKeysComeInLevelOrderEachLevelOnce(int[] levels, int count, string error)
    {
        using var scene = new OfficeScene();
        var keys = new ResourceKeys();
        var result = keys.getLevelResources(levels);
        Assert.Equal(count, result.Count);
        // Built by filtering 1 to 4, so neither the order nor the repeats of the input matter: {
        // 4, 1, 1 } expects the keys of level 1 once, then those of level 4.
        var expected = Enumerable.Range(1, 4).Where(levels.Contains).SelectMany(l => l switch { 1 => keys.lvl1, 2 => keys.lvl2, 3 => keys.lvl3, _ => keys.lvl4 });
        Assert.Equal(expected, result);
        if (error == null) Assert.Empty(scene.Problems);
        else Assert.Contains(scene.Problems, p => p.Contains(error));
    }

    [Fact]
    public void EveryLevelKeyNamesAGeneratedImage()
    {
        using var scene = new OfficeScene();
        var keys = new ResourceKeys();
        foreach (var key in keys.getLevelResources(1, 2, 3, 4))
            Assert.NotNull(scene.Runtime.Resources.LoadImage(ResourceManager.ResourcePath(key)));
    }

    [Fact]
    public void EnsuringLoadsLayersAsTexturesAndTheRestAsSpritesThenCallsBack()
    {
        using var scene = new OfficeScene();
        // The manager needs a routine owner here because loading goes on over later frames.
        var manager = new ResourceManager { routineOwner = scene.Owner };
        var events = new List<string>();
        manager.OnBeforeLoadResources += k => events.Add("before " + k.Count);
        manager.OnAfterLoadResources += k => events.Add("after " + k.Count);
        bool called = false;
        var keys = new List<string> { "./images/levels/level4c.png", "./images/superb/level4C2.png", "./images/missing.png" };
        manager.ensureResources(keys, () => called = true);
        // The event before loading is raised inside the call itself; the one after loading must
        // not have come yet.
        Assert.Equal(new[] { "before 3" }, events);
        scene.Host.RunUntil(() => called, 20);
        Assert.True(called);
        Assert.Equal(new[] { "before 3", "after 3" }, events);
        Assert.IsType<Image>(manager.GetLoadedResource("./images/levels/level4c.png"));
        // The image's path is the key without its leading "./" and its extension.
        Assert.Equal("images/levels/level4c", ((Image)manager.GetLoadedResource("./images/levels/level4c.png")).Path);
        Assert.IsType<Sprite>(manager.GetLoadedResource("./images/superb/level4C2.png"));
        // A key without an image gets no entry in the map, yet it still counts in "after 3" and
        // does not hold back the callback. Asking for it later gives null and logs the error
        // checked below.
        Assert.False(manager.loadedResourcesMap.ContainsKey("./images/missing.png"));
        Assert.Null(manager.GetLoadedResource("./images/missing.png"));
        Assert.Contains(scene.Problems, p => p.Contains("Failed to find loaded resource with key ./images/missing.png in loadedResourcesMap"));

        // A second batch with a key already loaded skips it with an error, and still reports the whole batch.
        called = false;
        manager.ensureResources(new List<string> { "./images/levels/level4c.png" }, () => called = true);
        scene.Host.RunUntil(() => called, 20);
        Assert.Equal("after 1", events[^1]);
        Assert.Contains(scene.Problems, p => p.Contains("Resource with key ./images/levels/level4c.png is already in loadedResourcesMap."));
    }

    [Fact]
    public void AnEmptyBatchCallsBackAtOnceWithoutEvents()
    {
        // There is no routine owner and no scene, so an empty or null batch has to finish within
        // the call, without starting a routine.
        var manager = new ResourceManager();
        int events = 0, calls = 0;
        manager.OnBeforeLoadResources += _ => events++;
        manager.OnAfterLoadResources += _ => events++;
        manager.OnBeforeUnloadResources += _ => events++;
        manager.ensureResources(new List<string>(), () => calls++);
        manager.ensureResources(null, () => calls++);
        manager.removeResources(new List<string>());
        Assert.Equal(2, calls);
        Assert.Equal(0, events);
    }

    [Fact]
    public void BindingsStartEmptyFillOnLoadAndEmptyBeforeUnload()
    {
        using var scene = new OfficeScene();
        var manager = new ResourceManager { routineOwner = scene.Owner };
        var root = new GameObject("office");
        // The root stays inactive until the binding and the manager are assigned, so that the
        // components start with their references in place.
        root.SetActive(false);
        var holder = new GameObject("desk", root.Transform);
        var binding = holder.AddComponent<SpriteRendererResource>();
        binding.spriteRenderer = holder.AddComponent<SpriteRenderer>();
        binding.resourceKey = ResourceKeys.Level2C1;
        // A sprite set beforehand gives the start something to clear and to report as already
        // loaded.
        binding.spriteRenderer.Sprite = new Sprite(Image.Solid(2, 2, Color.White));
        var images = root.AddComponent<ImageResources>();
        images.resourceManager = manager;
        root.SetActive(true);

        Assert.Null(binding.spriteRenderer.Sprite);
        Assert.Single(scene.Problems, p => p.Contains("imageResource.IsLoaded == true"));
        Assert.Contains("desk", images.resourcesLoadedOnStart);
        scene.Host.Frames(2);

        bool loaded = false;
        manager.ensureResources(new ResourceKeys().lvl2, () => loaded = true);
        scene.Host.RunUntil(() => loaded, 30);
        // The binding shows the very object the manager holds, not a second one loaded from the
        // same key.
        Assert.Same(manager.GetLoadedResource(ResourceKeys.Level2C1), binding.spriteRenderer.Sprite);

        Sprite seenBeforeUnload = null;
        manager.OnAfterUnloadResources += _ => seenBeforeUnload = binding.spriteRenderer.Sprite;
        manager.removeResources(new ResourceKeys().lvl2);
        Assert.Null(seenBeforeUnload);
        // Level 2's keys were the only batch loaded, so removing them must leave the map empty.
        Assert.Empty(manager.loadedResourcesMap);
    }

    [Fact]
    public void CatalogueFindsKeysByFieldNameAndReportsWhatItLacks()
    {
        using var scene = new OfficeScene();
        var catalogue = Cartridge.Office.Assets.Resources.CreateDefault();
        Assert.Equal("./images/player/body7.png", catalogue.FindResourceKeyForFieldName("PreviewBody7"));
        Assert.Equal("./images/superb/level3C2Keyboard.png", catalogue.FindResourceKeyForFieldName(nameof(ResourceKeys.Level3C2Keyboard)));
        Assert.Null(catalogue.FindResourceKeyForFieldName("PreviewBody13"));
        // A sprite that is not in the catalogue gives an empty string, while an unknown field name
        // gives null and a logged problem.
        Assert.Equal(string.Empty, catalogue.FindResourceKeyForSprite(new Sprite(Image.Solid(1, 1, Color.White))));
        // The indexer takes either a key or a field name and leads to the same entry.
        Assert.Same(catalogue["./images/levels/level4j.png"], catalogue["Level4CustomJ"]);
        int before = catalogue.resources.Count;
        catalogue.resources.RemoveAll(r => r.fieldName == "Level4CustomB");
        // Only the removed entry may be added back. The equal count shows that the entries still
        // present are not duplicated.
        catalogue.AddMissingResources();
        Assert.Equal(before, catalogue.resources.Count);
        Assert.Equal("./images/levels/level4b.png", catalogue["Level4CustomB"].key);
        Assert.Contains(scene.Problems, p => p.Contains("Failed to find resource for fieldName PreviewBody13"));
    }
}
