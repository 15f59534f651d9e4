namespace Cartridge.UI.Framework.Controls;

/// <summary>A plain widget other components refer to.</summary>
public class DefaultABVWidget : AbstractABVWidget;
