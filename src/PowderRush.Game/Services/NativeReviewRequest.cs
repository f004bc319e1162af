using PowderRush.Engine.Diagnostics;

namespace PowderRush.Game.Services;

/// <summary>
/// Asks the platform for its store-review prompt. The desktop has no store to review in, so the request
/// is only said in the log; nothing is returned and nothing waits on it.
/// </summary>
public static class NativeReviewRequest
{
    public static void RequestReview() => Log.Info("NativeReviewRequest: a review was asked for; the desktop has no store prompt");
}
