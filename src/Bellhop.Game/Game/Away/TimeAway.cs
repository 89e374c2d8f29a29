using Bellhop.Engine;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Config;
using Game.Domain;
using Injection;
using Logger;

namespace Game.Away;

/// <summary>
/// The hotel's time away, once per boot: when the save's last play is more than a minute old, the first hotel start
/// runs the hotel through the absence (up to the cap) behind the splash, on a worker thread, and the load waits for it.
/// Its result goes into the save in one save, with the time of this start as the last play, so a stop during the run
/// loses nothing and a stop after it does not credit the absence again. From then on, and when there is nothing to
/// run, the last-play time is kept current every second.
/// </summary>
public sealed class TimeAway
{
    private const int SplashFrameRate = 20;

    [Inject] private Timer _timer = null!;

    private readonly Action _onSecond;
    private int? _frameRate;
    private WorldServices? _services;
    private Task<AwayReport>? _running;
    private AwayRun? _run;
    private MemoryPreferences? _before;
    private int _hotel;
    private DateTimeOffset _now;
    private bool _checked;
    private bool _clockRunning;

    public TimeAway()
    {
        _onSecond = OnSecond;
    }

    /// <summary>True from the start of a run until its result is in the save.</summary>
    public bool IsRunning => _running is not null;

    /// <summary>The part of the time away run so far, 0 to 1; 1 when nothing runs.</summary>
    public float Progress => _running is null ? 1f : _run!.Progress;

    /// <summary>What the last run did, until the welcome-back card takes it; null without one.</summary>
    public AwayReport? Report { get; private set; }

    /// <summary>Hands the report to the card, once.</summary>
    public AwayReport? TakeReport()
    {
        var report = Report;
        Report = null;
        return report;
    }

    /// <summary>Called as a hotel starts loading: on the first start of a boot, runs the time away when there is one.</summary>
    public void Begin(int hotel, TimeAwayConfig config)
    {
        if (_checked)
        {
            StartClock();
            return;
        }

        _checked = true;
        var world = Ambient.RequireWorld();
        _services = world.Services;
        var save = _services.Preferences;
        _now = _services.Dates.GetUtcNow();
        var lastPlay = LastPlayTime.Load(save);
        // Not a fault of the game: a clock set back, or a headless run whose virtual dates ran ahead of the real ones.
        if (lastPlay > _now) Log.Info($"The clock reads {_now:u}, before the last play at {lastPlay:u}; nothing is earned for the time away.");
        var plan = AwayPlan.For(lastPlay, _now, config);
        if (plan is null || save is not TablePreferences table)
        {
            StartClock();
            return;
        }

        _hotel = hotel;
        // The welcome-back card of this start is the game's own, not an advertisement's.
        world.Platform.Ads.WelcomedBack();
        _before = table.CopyInMemory();
        _run = new AwayRun(world, plan, lastPlay!.Value, _before.CopyInMemory());
        Log.Info($"Running hotel {hotel} through {plan.Run} of time away ({plan.Away} since the last play).");
        // A virtual clock stands still while the run works, so the run goes inline there and the start repeats exactly.
        if (_services.Clock is VirtualClock)
        {
            _running = RunInline(_run);
            return;
        }

        // The splash needs few frames; the processor they leave goes to the run.
        _frameRate = _services.Settings.TargetFrameRate;
        _services.Settings.TargetFrameRate = SplashFrameRate;
        _running = Task.Run(_run.Run);
    }

    /// <summary>Once the run has ended, puts its result in the save; true when nothing is left running.</summary>
    public bool TrySettle()
    {
        if (_running is not { IsCompleted: true } running) return _running is null;
        _running = null;
        if (running.IsCompletedSuccessfully)
        {
            var changed = AwayMerge.Into(_services!.Preferences, _run!, _before!, _hotel, _now);
            Report = running.Result;
            Log.Info($"The time away ran in {_run!.WallTime.TotalSeconds:0.00} s and changed {changed} saved values; {Report.GuestsServed} guests served, {Report.RoomsCleaned} rooms cleaned.");
        }
        else
        {
            // The save is as it was; the absence is dropped rather than run again at every start.
            Log.Error("The hotel could not be run through the time away; it starts as it was left.");
            if (running.Exception is { } failure) Log.Exception(failure.GetBaseException());
        }

        _run = null;
        _before = null;
        if (_frameRate is { } frameRate) _services!.Settings.TargetFrameRate = frameRate;
        StartClock();
        return true;
    }

    private static Task<AwayReport> RunInline(AwayRun run)
    {
        try
        {
            return Task.FromResult(run.Run());
        }
        catch (Exception exception)
        {
            return Task.FromException<AwayReport>(exception);
        }
    }

    private void StartClock()
    {
        _services ??= Ambient.RequireWorld().Services;
        if (_clockRunning) return;
        _clockRunning = true;
        OnSecond();
        _timer.ONE_SECOND_TICK += _onSecond;
    }

    private void OnSecond() => LastPlayTime.Set(_services!.Preferences, _services.Dates.GetUtcNow());
}
