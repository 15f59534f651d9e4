using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Newtonsoft.Json;

namespace Cartridge.Tests.Core;

/// <summary>A small catalogue of two platforms and two topics, and the save game's converters over it.</summary>
public sealed class CatalogueConverters
{
    public readonly List<PlatformType> platforms = new()
    {
        new PlatformType { id = "PC", name = "PC" },
        new PlatformType { id = "G64", name = "G64" },
    };

    public readonly List<TopicType> topics = new()
    {
        new TopicType { id = "Fantasy", name = "Fantasy" },
        new TopicType { id = "Racing", name = "Racing" },
    };

    public JsonConverter[] Create() => new JsonConverter[]
    {
        new PlatformConverter(new Platforms { earlyPlatforms = platforms }), new TopicConverter(new Topics { topics = topics }),
    };
}
