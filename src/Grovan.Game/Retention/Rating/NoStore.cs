using Grovan.Engine;

namespace Grovan.Game.Retention.Rating;

/// <summary>The desktop has no store: a review cannot be had, and the store's page is only named in the log.</summary>
public sealed class NoStore : IStore, IReviewClient
{
    public string PackageId => "game.grovan";

    public IReviewClient CreateReviewClient() => this;

    public void OpenPage(string address) => Log.Info($"There is no store here to open {address}");

    public Task<ReviewTicket?> RequestReviewFlow() => Task.FromResult<ReviewTicket?>(null);

    public Task<bool> LaunchReviewFlow(ReviewTicket ticket) => Task.FromResult(false);
}
