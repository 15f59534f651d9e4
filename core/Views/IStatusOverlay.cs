namespace Cartridge.Core.Views;

/// <summary>A screen state's status overlay: compact beside a close button, or full, and shown or hidden.</summary>
public interface IStatusOverlay
{
    bool IsOffsetForCloseButton { get; set; }

    bool IsVisible { get; set; }
}
