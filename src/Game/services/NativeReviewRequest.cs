/// <summary>The store's in-app review prompt; desktop builds have none, so asking does nothing.</summary>
internal static class NativeReviewRequest
{
    public static void RequestReview()
    {
    }
}
