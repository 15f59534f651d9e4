namespace Cartridge.Services.Social;

/// <summary>The platform's in-app review request; the game never asks for one.</summary>
public class NativeReviewRequest
{
    public void RequestReview()
    {
        // Nothing asks for a native review.
    }
}
