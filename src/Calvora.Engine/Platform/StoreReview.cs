namespace Calvora.Engine.Platform;

public enum ReviewResult { Done, Unavailable, Failed }

/// <summary>A store's in-app review. This one stands in where there is no store, and says so.</summary>
public class StoreReview
{
    public virtual Task<ReviewResult> Request() => Task.FromResult(ReviewResult.Unavailable);

    /// <summary>Follows a request that was granted. The store never tells whether it really showed its form.</summary>
    public virtual Task<ReviewResult> Launch() => Task.FromResult(ReviewResult.Unavailable);
}
