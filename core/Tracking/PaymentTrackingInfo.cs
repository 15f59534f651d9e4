namespace Cartridge.Core.Tracking;

/// <summary>One payment reported to the telemetry.</summary>
public class PaymentTrackingInfo
{
    public string ProductId { get; set; }

    public double Price { get; set; }

    public string Currency { get; set; }
}
