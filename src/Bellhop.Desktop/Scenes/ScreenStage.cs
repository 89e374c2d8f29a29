using Bellhop.Desktop.Interface;
using Bellhop.Engine;
using Core.UI;
using Game;
using Game.Managers;
using Injection;

namespace Bellhop.Desktop.Scenes;

/// <summary>
/// What a <see cref="ScreenScene"/> opens its screen on: the running game once a hotel is played, its HUD manager and
/// level hub, and the host's own cards. Screens opened through the stage are closed by <see cref="CloseAll"/>.
/// </summary>
public sealed class ScreenStage
{
    private readonly List<Action> _closes = [];

    public ScreenStage(World world, QuitPrompt? quitCard = null)
    {
        World = world;
        Context = world.FindComponent<GameStartBehaviour>()?.Context ?? throw new InvalidOperationException("The game has not booted.");
        QuitCard = quitCard;
    }

    public World World { get; }

    public Context Context { get; }

    public HudManager Hud => Context.Get<HudManager>();

    public GameManager Hub => Context.Get<GameManager>();

    /// <summary>The host's quit card; null where the host draws none.</summary>
    public QuitPrompt? QuitCard { get; }

    public void ShowSingle<T>(params object[] args) where T : Mediator
    {
        Hud.ShowSingle<T>(args);
        _closes.Add(Hud.HideSingle);
    }

    public void ShowAdditional<T>(params object[] args) where T : Mediator
    {
        Hud.ShowAdditional<T>(args);
        _closes.Add(Hud.HideAdditional<T>);
    }

    /// <summary>Runs on close what a scene opened outside the HUD manager (an ad card, a dialog).</summary>
    public void OnClose(Action close) => _closes.Add(close);

    /// <summary>Closes what the scenes opened, the last first.</summary>
    public void CloseAll()
    {
        for (var i = _closes.Count - 1; i >= 0; i--) _closes[i]();
        _closes.Clear();
    }
}
