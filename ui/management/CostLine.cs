using Cartridge.Core.Tools;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;

namespace Cartridge.UI.Management;

/// <summary>The "Cost: {0}" line of the engine and console screens: red, with a shake of the cash display, when the company cannot pay.</summary>
public static class CostLine
{
    public const string TextCost = "Cost: {0}";

    /// <summary>Writes the cost; returns whether the cash covers it.</summary>
    public static bool Show(RichTextUI text, double cost, double cash, Color affordableColor, Color tooHighColor, Cartridge.UI.Framework.Facade.UI ui, PanelStats stats)
    {
        text.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextCost), ui.getShortNumberString(cost));
        bool affordable = cost <= cash;
        text.Color = affordable ? affordableColor : tooHighColor;
        if (!affordable) stats?.ShakeCashWidget();
        return affordable;
    }
}
