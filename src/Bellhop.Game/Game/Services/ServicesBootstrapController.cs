using Bellhop.Engine.Platform.Analytics;
using Bellhop.Engine.Scene;

namespace Game.Services;

/// <summary>Starts analytics and crash reporting once its dependency check answers available; otherwise the game runs on without them.</summary>
public sealed class ServicesBootstrapController : Component
{
    protected override void OnFirstFrame()
    {
        var analytics = World.Platform.Analytics;
        var log = World.Services.Log;
        analytics.CheckAndFixDependenciesAsync().ContinueWith(
            task =>
            {
                var status = task.Result;
                if (status == DependencyStatus.Available) _ = analytics.DefaultInstance;
                else log.Error("Could not resolve all analytics dependencies: " + status);
            },
            TaskContinuationOptions.ExecuteSynchronously);
    }
}
