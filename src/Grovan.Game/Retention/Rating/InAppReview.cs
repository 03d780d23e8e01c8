using Grovan.Engine.Scene;

namespace Grovan.Game.Retention.Rating;

/// <summary>Runs the store's review flow, and opens the game's store page when that fails. Its node must stay active.</summary>
public sealed class InAppReview(IStore store) : Component
{
    public static InAppReview Instance => Singleton.Get<InAppReview>();

    public void StartRequestReview() => StartSequence(RequestReview);

    public async Task RequestReview()
    {
        IReviewClient reviewManager = store.CreateReviewClient();
        ReviewTicket? playReviewInfo = await reviewManager.RequestReviewFlow();
        if (playReviewInfo is null || !await reviewManager.LaunchReviewFlow(playReviewInfo))
            store.OpenPage($"market://details?id={store.PackageId}");
    }

    protected override void OnCreate() => Singleton.Set(this);
}
