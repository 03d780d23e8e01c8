namespace Grovan.Game.Retention.Rating;

/// <summary>The store that the game came from.</summary>
public interface IStore
{
    string PackageId { get; }

    IReviewClient CreateReviewClient();

    void OpenPage(string address);
}

/// <summary>The two steps of a review inside the game. The store decides whether the player sees anything of them.</summary>
public interface IReviewClient
{
    /// <returns>The ticket for the second step, or null when the request has failed.</returns>
    Task<ReviewTicket?> RequestReviewFlow();

    /// <returns>Whether the flow has run.</returns>
    Task<bool> LaunchReviewFlow(ReviewTicket ticket);
}

public sealed record ReviewTicket(string Id);
