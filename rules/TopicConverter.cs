using Cartridge.Core;

namespace Cartridge.Rules;

/// <summary>Writes topics by id in saves and reads them back.</summary>
public class TopicConverter : AbstractABVConverter<TopicConverter, TopicType>
{
}
