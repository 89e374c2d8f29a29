using System.Text.Json;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Rating;

/// <summary>
/// The local rate-game package. Its rule: the dialog asks from the third start of a version on, and only once per
/// version, whatever the answer. Starts and the version last asked are kept in its own data file.
/// </summary>
public sealed class RatePopup(IDataFiles files, Func<string> version)
{
    public const string FileName = "rate-popup.json";
    public const int StartsBeforeAsking = 3;

    private Action? _completed;

    /// <summary>Whether the dialog is on screen; the front end draws it and calls <see cref="Answer"/>.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Counts a start and shows the dialog when the rule allows; <paramref name="completed"/> runs when it is answered.</summary>
    public void ShowRatePopup(Action? completed = null)
    {
        var state = Load();
        var current = version();
        if (state.Version != current) state = new RateState { Version = current };
        state.Starts++;
        var ask = !state.Asked && state.Starts >= StartsBeforeAsking;
        if (ask) state.Asked = true;
        files.WriteText(FileName, JsonSerializer.Serialize(state));
        if (!ask) return;
        IsShowing = true;
        _completed = completed;
    }

    /// <summary>Closes the dialog; there is no store to open on a desktop, so rating and declining end alike.</summary>
    public void Answer()
    {
        if (!IsShowing) return;
        IsShowing = false;
        var completed = _completed;
        _completed = null;
        completed?.Invoke();
    }

    private RateState Load()
    {
        var text = files.ReadText(FileName);
        if (text is null) return new RateState();
        try
        {
            return JsonSerializer.Deserialize<RateState>(text) ?? new RateState();
        }
        catch (JsonException)
        {
            // Losing a count of starts costs nothing; the dialog only asks a little later.
            return new RateState();
        }
    }

    private sealed class RateState
    {
        public string Version { get; set; } = "";

        public int Starts { get; set; }

        public bool Asked { get; set; }
    }
}
