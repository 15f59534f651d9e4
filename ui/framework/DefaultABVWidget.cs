namespace Cartridge.UI.Framework;

/// <summary>A plain widget other components refer to.</summary>
public class DefaultABVWidget : AbstractABVWidget;
