using Cartridge.UI.Framework;

namespace Cartridge.Services;

/// <summary>The advert screen.</summary>
public class PanelAdvert : AbstractABVPanel
{
}
