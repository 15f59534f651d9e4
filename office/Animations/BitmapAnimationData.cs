using Cartridge.Office.Sprites;
using Kestrune.Common.Logging;
using Kestrune.Engine.Rendering;
using Newtonsoft.Json;

namespace Cartridge.Office.Animations;

/// <summary>One sprite sheet of the office animations: its phase ranges and rates, frame images and template.</summary>
public class BitmapAnimationData
{
    public int arrayIndex;
    public List<TokenPair> tokenPairs = new();
    public List<string> images = new();
    public Frames frames = new();
    public Animations animations = new();
    public TargetFPS targetFPS = new();
    public string baseImage = string.Empty;
    public string fieldName = string.Empty;
    public int? framerate;
    public ParsedImagePaths parsedImagePaths = new();
    [JsonProperty] private List<string> textureAtlasPaths = new();
    [JsonProperty] private List<SpriteAnimationData> spriteAnimationData = new();

    [JsonIgnore] public List<SpriteAnimationData> SpriteAnimationsData => spriteAnimationData;

    [JsonIgnore] public List<string> TextureAtlasPaths => textureAtlasPaths;

    [JsonIgnore]
    public string AtlasDirectoryName
    {
        get => parsedImagePaths.atlasDirectoryName;
        set => parsedImagePaths.atlasDirectoryName = value;
    }

    /// <summary>The entry of the token pair, made and appended when there is none.</summary>
    public SpriteAnimationData GetSpriteAnimationData(TokenPair tokenPair)
    {
        var found = spriteAnimationData.FirstOrDefault(e => e.tokenPair.GetIsEqual(tokenPair));
        if (found != null) return found;
        found = new SpriteAnimationData { tokenPair = tokenPair };
        spriteAnimationData.Add(found);
        return found;
    }

    public void ClearParsedImagePaths() => parsedImagePaths = new ParsedImagePaths();

    public void ClearEngineReferences()
    {
        textureAtlasPaths.Clear();
        spriteAnimationData.Clear();
    }

    public void ClearAtlasData() => textureAtlasPaths.Clear();

    /// <summary>Frame geometry and the declared frame count.</summary>
    public class Frames
    {
        public double height;
        public double width;
        public int count;
        public double regX;
        public double regY;
    }

    /// <summary>The frame range of each phase: one frame, or first and last inclusive.</summary>
    public class Animations
    {
        public List<int> all = new();
        public List<int> start = new();
        public List<int> loop = new();
        public List<int> end = new();
    }

    /// <summary>The frames per second of each phase at speed 1.</summary>
    public class TargetFPS
    {
        public static readonly Logger Logger = new(typeof(TargetFPS));

        public int start;
        public int loop;
        public int end;
        public int all;

        public int this[string key]
        {
            get
            {
                switch (key)
                {
                    case "start": return start;
                    case "loop": return loop;
                    case "end": return end;
                    case "all": return all;
                    default:
                        Logger.ErrorMain("Invalid key: " + key + ". Returning 0.");
                        return 0;
                }
            }
        }
    }

    /// <summary>One group of frame images with the template that shows them.</summary>
    public class SpriteAnimationData
    {
        public TokenPair tokenPair;
        public string atlasPath;

        /// <summary>Where each frame lies in its texture, as the asset stores it.</summary>
        [JsonProperty("sprites")] public List<SpriteRegion> spriteRegions = new();

        public string animationTemplate;

        private List<Sprite> _sprites;

        /// <summary>The frame images in frame order, cut from their textures through the engine's resources on first use.</summary>
        [JsonIgnore]
        public List<Sprite> sprites
        {
            get
            {
                if (_sprites != null || !Kestrune.Engine.Runtime.HasCurrent) return _sprites ?? new List<Sprite>();
                return _sprites = spriteRegions.Select(r => r.ToSprite()).Where(s => s != null).ToList();
            }
            set => _sprites = value;
        }
    }

    /// <summary>The folder and animation name a sheet's images came from.</summary>
    public readonly record struct TokenPair(string tokenRawFolderName, string tokenRawAnimationName)
    {
        public bool GetIsEqual(TokenPair other) => string.Equals(tokenRawFolderName, other.tokenRawFolderName, StringComparison.Ordinal)
                                                   && string.Equals(tokenRawAnimationName, other.tokenRawAnimationName, StringComparison.Ordinal);

        public override string ToString() => tokenRawFolderName + "_" + tokenRawAnimationName;
    }
}
