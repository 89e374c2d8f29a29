using System.Globalization;

namespace Bellhop.Autoplay;

/// <summary>What happened when in a play-through: purchases, levels reached, soda drinks and refills, and the cash in hand and earned once a minute.</summary>
public sealed class Timeline(PlaySession session)
{
    private const double SampleSeconds = 60;

    private readonly List<(double At, string What)> _events = [];
    private readonly List<(double At, long Cash, long Earned, int Lvl, int Progress)> _samples = [];
    private readonly List<(int Lvl, double At)> _levels = [];
    private readonly List<double> _interstitials = [];
    private double _nextSample;
    private int _lvl;
    private long _cash = -1;
    private long _earned;
    private SodaLedger? _soda;

    public double? FirstPurchase { get; private set; }

    public int Purchases { get; private set; }

    /// <summary>When each interstitial came up over the hotel.</summary>
    public IReadOnlyList<double> Interstitials => _interstitials;

    public IReadOnlyList<(int Lvl, double At)> Levels => _levels;

    /// <summary>Drinks bought and refills made at the hotel's soda machines.</summary>
    public SodaLedger Soda => _soda ??= new SodaLedger(session);

    /// <summary>Called every frame: notes a new level, the soda machines' drinks and refills, and takes the minute's sample.</summary>
    public void Observe()
    {
        Soda.Observe();
        var lvl = session.Lvl;
        if (_lvl == 0) _lvl = lvl;
        if (lvl != _lvl)
        {
            _lvl = lvl;
            _levels.Add((lvl, session.Now));
            Note($"level {lvl} reached");
        }

        var cash = session.Cash;
        if (_cash >= 0 && cash > _cash) _earned += cash - _cash;
        _cash = cash;

        if (session.Now < _nextSample) return;
        _samples.Add((session.Now, cash, _earned, lvl, session.Hub.Model.LoadProgress()));
        _nextSample += SampleSeconds;
    }

    public void Bought(string what, int price)
    {
        FirstPurchase ??= session.Now;
        Purchases++;
        Note($"bought {what} for {price}, cash left {session.Cash}");
    }

    /// <summary>An interstitial came up over the hotel.</summary>
    public void InterstitialShown() => _interstitials.Add(session.Now);

    public void Note(string what) => _events.Add((session.Now, what));

    public void Print(TextWriter output)
    {
        output.WriteLine("-- events (simulated time since the hotel opened)");
        foreach (var (at, what) in _events) output.WriteLine($"{Clock(at)}  {what}");
        output.WriteLine("-- each minute: cash in hand, cash earned so far (collected and rewards), level, progress");
        output.WriteLine(" time    cash  earned  level  progress");
        foreach (var (at, cash, earned, lvl, progress) in _samples) output.WriteLine($"{Clock(at)}  {cash,6}  {earned,6}  {lvl,5}  {progress,8}");
    }

    public static string Clock(double seconds)
    {
        var whole = (int)Math.Round(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60,2}:{whole % 60:00}");
    }
}
