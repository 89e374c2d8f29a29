namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// The screens a player chooses on that are open now, each by the topic an ad may advertise, and whether it covers the
/// banner: the package holds interstitials while any is open and never advertises an open one.
/// </summary>
public sealed class OpenScreens
{
    private readonly List<(string Topic, bool CoversBanner)> _screens = [];

    public bool Any => _screens.Count > 0;

    public void Open(string topic, bool coversBanner) => _screens.Add((topic, coversBanner));

    /// <summary>Closes the last opened screen of that topic; one never opened is ignored.</summary>
    public void Close(string topic)
    {
        for (var i = _screens.Count - 1; i >= 0; i--)
        {
            if (_screens[i].Topic != topic) continue;
            _screens.RemoveAt(i);
            return;
        }
    }

    /// <summary>Whether a screen of that topic is open; the empty topic (an ad of nothing in particular) never is.</summary>
    public bool IsOpen(string topic)
    {
        if (topic.Length == 0) return false;
        foreach (var (open, _) in _screens)
        {
            if (open == topic) return true;
        }

        return false;
    }

    public bool CoverBanner()
    {
        foreach (var (_, covers) in _screens)
        {
            if (covers) return true;
        }

        return false;
    }
}
