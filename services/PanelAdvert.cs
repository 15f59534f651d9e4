using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services;

/// <summary>The advert screen.</summary>
[Placeholder("10 services")]
public class PanelAdvert : AbstractABVPanel
{
}
