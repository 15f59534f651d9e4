using Kestrune.Engine.Resources;
using System.Numerics;
using Cartridge.Office.Animations;
using Cartridge.Office.Assets;
using Cartridge.Office.EasterEggs;
using Cartridge.Office.Sprites;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>Builds the scene objects of an office level from its layout: room layers, desks and computers, desk anchors,
/// zones with their worker places and lab covers, and the animated props.</summary>
public sealed class StageLevelBuilder
{
    // Room layers lie under everything, in the layout's order; the foreground over the figures.
    private const int LayerOrderBase = -30000;
    private const int LayerOrderStep = 100;
    private const int ForegroundOrder = 30000;
    private const int LockedCoverOrder = 31000;

    private readonly OfficeLevelLayout _layout;
    private readonly Vector2 _origin;

    public StageLevelBuilder(OfficeLevelLayout layout)
    {
        _layout = layout;
        var o = layout.Origin;
        _origin = new Vector2(o.x, o.y);
    }

    /// <summary>The world point of a room pixel: the main office's centre is the origin, y up.</summary>
    public static Vector3 ToWorld(OfficeLevelLayout layout, float x, float y)
    {
        var o = layout.Origin;
        return new Vector3((x - o.x) / layout.pixelsPerUnit, (o.y - y) / layout.pixelsPerUnit, 0);
    }

    private Vector3 World(float x, float y) => ToWorld(_layout, x, y);

    /// <summary>The level's root object, inactive, with its bindings in place; the stage activates it.</summary>
    public StageLevel Build(Transform parent, AnimationSpriteSheets sheets, Func<BitmapAnimationData, BitmapAnimationX> makeProp)
    {
        var root = new GameObject("level" + _layout.levelId, parent);
        root.SetActive(false);
        var level = root.AddComponent<StageLevel>();
        level.levelId = _layout.levelId;
        level.cameraOrthoSizeIphone = _layout.cameraOrthoSizeIphone;
        level.cameraOrthoSizeIpad = _layout.cameraOrthoSizeIpad;
        var main = _layout.zones.FirstOrDefault(z => z.zone == 1) ?? _layout.zones.FirstOrDefault();
        level.zoneWidth = (main == null ? _layout.width : main.right - main.left) / _layout.pixelsPerUnit;

        BuildLayers(root.Transform);
        BuildSeats(root.Transform, level);
        BuildZones(root.Transform, level);
        if (sheets != null && makeProp != null) BuildProps(root.Transform, level, sheets, makeProp);
        LevelEggsBuilder.Build(_layout, root.Transform, level);
        LevelEnvelopeBuilder.Build(_layout, root.Transform, level);
        BuildPedestal(root.Transform, level);
        root.AddComponent<ImageResources>();
        return level;
    }

    /// <summary>
    /// The asset paths of the pictures the level draws as built and opened on its main zone: the room layers that reach
    /// into that zone, and the furniture, props and eggs placed in it, and the envelope. With <paramref name="wholeLevel"/>,
    /// those of every zone: all that the build loads.
    /// </summary>
    public IEnumerable<string> Pictures(AnimationSpriteSheets sheets, ResourceLoader resources, bool wholeLevel = false)
    {
        var main = wholeLevel ? null : _layout.zones.FirstOrDefault(z => z.zone == 1) ?? _layout.zones.FirstOrDefault();
        bool InMain(float x) => main == null || (x >= main.left && x < main.right);
        var paths = _layout.layers.Where(layer => main == null || Reaches(layer, main, resources)).Select(layer => layer.image).ToList();
        foreach (var seat in _layout.seats.Where(seat => InMain(seat.x)))
            paths.AddRange(new[] { seat.desk?.image, seat.pedestal?.image, seat.computer?.image, seat.computer?.keyboard, seat.lamp?.image });
        if (sheets != null)
        {
            foreach (var record in _layout.props.Where(prop => InMain(prop.x)).Select(prop => sheets[prop.sheet]).Where(record => record != null))
                paths.AddRange(record.SpriteAnimationsData.SelectMany(data => data.spriteRegions).Select(region => region.texture));
        }
        paths.AddRange(LevelEggsBuilder.Pictures(_layout, resources, InMain));
        if (_layout.envelope != null) paths.Add(LevelEnvelopeBuilder.PlayIcon);
        return paths.Where(path => !string.IsNullOrEmpty(path)).Distinct();
    }

    private static bool Reaches(OfficeLevelLayout.Layer layer, OfficeLevelLayout.Zone zone, ResourceLoader resources)
    {
        var image = string.IsNullOrEmpty(layer.image) ? null : resources?.LoadImage(layer.image);
        return image != null && layer.x < zone.right && layer.x + image.Width > zone.left;
    }

    private void BuildLayers(Transform root)
    {
        for (int i = 0; i < _layout.layers.Count; i++)
        {
            var layer = _layout.layers[i];
            var go = new GameObject(layer.role, root);
            go.Transform.LocalPosition = World(layer.x, layer.y);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = layer.role == "foreground" ? ForegroundOrder : LayerOrderBase + i * LayerOrderStep;
            var binding = go.AddComponent<MaterialResource>();
            binding.meshRenderer = renderer;
            binding.materialName = layer.role;
            binding.pixelsPerUnit = _layout.pixelsPerUnit;
            binding.resourceKey = Key(layer.image);
        }
    }

    private void BuildSeats(Transform root, StageLevel level)
    {
        var furniture = new GameObject("furniture", root).Transform;
        int slots = _layout.seats.Count == 0 ? 0 : _layout.seats.Max(s => s.slot) + 1;
        for (int slot = 0; slot < slots; slot++)
        {
            var seat = _layout.seats.FirstOrDefault(s => s.slot == slot);
            var anchor = new GameObject("table" + slot, root).Transform;
            if (seat != null) anchor.LocalPosition = World(seat.x, seat.y);
            level.tablePositions.Add(anchor);
            var computer = new GameObject("computer" + slot, furniture);
            level.computers.Add(computer);
            if (seat == null) continue;
            Placed(furniture, "desk" + slot, seat.desk, seat.desk?.image, 0);
            Placed(furniture, "pedestal" + slot, seat.pedestal, seat.pedestal?.image, 1);
            Placed(computer.Transform, "screen" + slot, seat.computer, seat.computer?.image, 0);
            Placed(computer.Transform, "keyboard" + slot, seat.computer, seat.computer?.keyboard, -1);
            Placed(computer.Transform, "lamp" + slot, seat.lamp, seat.lamp?.image, 1);
            // The player's computer is never switched; the hires' show when a hire sits at the desk.
            computer.SetActive(slot == 0);
        }
    }

    private void Placed(Transform parent, string name, OfficeLevelLayout.Placed placed, string image, int orderStep)
    {
        if (placed == null || string.IsNullOrEmpty(image)) return;
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = World(placed.x, placed.y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = placed.sortingOrder + orderStep;
        var binding = go.AddComponent<SpriteRendererResource>();
        binding.spriteRenderer = renderer;
        binding.resourceKey = Key(image);
        binding.pixelsPerUnit = _layout.pixelsPerUnit;
        binding.pivotFromTopLeft = new Vector2(_layout.spritePivot.x, _layout.spritePivot.y);
    }

    private void BuildZones(Transform root, StageLevel level)
    {
        foreach (var zone in _layout.zones.OrderBy(z => z.zone))
        {
            var go = new GameObject("zone" + zone.zone, root);
            go.Transform.LocalPosition = World(zone.centreX, zone.centreY);
            var component = go.AddComponent<StageLevelZone>();
            foreach (var place in zone.workerPositions.OrderBy(p => p.id))
            {
                var t = new GameObject("worker" + place.id, go.Transform).Transform;
                t.Position = World(place.x, place.y);
                component.workerPositions.Add(t);
            }
            component.lockedGraphics = LockedCover(go.Transform, zone);
            level.zones.Add(component);
        }
    }

    // The covers of the two labs of the big office are drawn by the art generator; other zones have none.
    private GameObject LockedCover(Transform zoneObject, OfficeLevelLayout.Zone zone)
    {
        if (_layout.levelId != 4 || zone.zone == 1) return null;
        string path = zone.zone == 0 ? "images/superb/level4LockedLeft" : "images/superb/level4LockedRight";
        var image = zoneObject.Runtime?.Resources?.LoadImage(path);
        if (image == null) return null;
        var go = new GameObject("locked", zoneObject);
        go.Transform.Position = World(zone.left, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(image, pivot: new Vector2(0, 1), pixelsPerUnit: image.Width / ((zone.right - zone.left) / _layout.pixelsPerUnit), name: path);
        renderer.SortingOrder = LockedCoverOrder;
        go.SetActive(false);
        return go;
    }

    private void BuildProps(Transform root, StageLevel level, AnimationSpriteSheets sheets, Func<BitmapAnimationData, BitmapAnimationX> makeProp)
    {
        foreach (var prop in _layout.props)
        {
            var record = sheets[prop.sheet];
            if (record == null) continue;
            var anchor = new GameObject(prop.sheet, root).Transform;
            anchor.LocalPosition = World(prop.x, prop.y);
            var animation = makeProp(record);
            animation.SetParent(anchor);
            animation.gotoAndPlay("loop");
            level.props.Add(animation);
        }
    }

    // The pedestal itself is part of the lab's furniture layer; only the console on top is a sprite of its own.
    private void BuildPedestal(Transform root, StageLevel level)
    {
        var pedestal = _layout.pedestal;
        if (pedestal == null || pedestal.width <= 0 || pedestal.height <= 0) return;
        var anchor = new GameObject("pedestal", root).Transform;
        anchor.LocalPosition = World(pedestal.x, pedestal.y);
        var console = new GameObject("console", anchor);
        var renderer = console.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = pedestal.sortingOrder;
        console.SetActive(false);
        level.pedestalConsole = renderer;
        level.pedestalBox = new Vector2(pedestal.width, pedestal.height) / _layout.pixelsPerUnit;
    }

    /// <summary>The image key of an asset path, as the image manager names it.</summary>
    public static string Key(string assetPath) => "./" + assetPath + ".png";
}
