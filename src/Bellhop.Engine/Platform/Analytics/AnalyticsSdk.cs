using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Analytics;

/// <summary>The local analytics and crash-reporting package: nothing leaves the machine; crash reports go into the data files.</summary>
public sealed class AnalyticsSdk(IDataFiles files, IEngineLog log, TimeProvider dates)
{
    /// <summary>The started application instance, or null until <see cref="DefaultInstance"/> is first read.</summary>
    public AnalyticsApp? Instance { get; private set; }

    /// <summary>Starts the package on first use.</summary>
    public AnalyticsApp DefaultInstance => Instance ??= new AnalyticsApp(files, log, dates);

    /// <summary>Everything this package needs is part of the program, so the check always answers available.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
