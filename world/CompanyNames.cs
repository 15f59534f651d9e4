namespace Cartridge.World;

/// <summary>The names of the other companies of the industry.</summary>
public class CompanyNames
{
    /// <summary>The competitors the news can name: fictional studios.</summary>
    public static readonly IReadOnlyList<string> InGameCompanyNames = new[]
    {
        "Pixelwright Studios", "Northgale Interactive", "Brassfox Games", "Lumen Arcade", "Quarry Bay Software",
    };
}
