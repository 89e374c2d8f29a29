using Core.UI;
using Game.UI;
using Game.UI.Hud.Core;
using Injection;

namespace Game.Managers;

/// <summary>
/// Opens and closes HUD screens: at most one single screen at a time, and any number of additional ones.
/// A screen's mediator is created anew at every showing and bound to the first view of its exact view class.
/// </summary>
public sealed class HudManager
{
    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private Injector _injector = null!;

    private readonly List<Mediator> _additionalHuds;
    private Mediator? _openedHud;

    public HudManager()
    {
        _additionalHuds = [];
    }

    /// <summary>The additional screens open now, in the order they were shown.</summary>
    public IReadOnlyList<Mediator> AdditionalHuds => _additionalHuds;

    /// <summary>Closes the open single screen, if any, then opens this one; <paramref name="args"/> go to the mediator's constructor.</summary>
    public T ShowSingle<T>(params object[]? args) where T : Mediator
    {
        if (_openedHud is not null) HideSingle();
        var mediator = Bind<T>(args);
        _openedHud = mediator;
        mediator.InternalShow();
        return mediator;
    }

    public void HideSingle()
    {
        if (_openedHud is null) return;
        var mediator = _openedHud;
        _openedHud = null;
        mediator.InternalHide();
        mediator.Unmediate();
    }

    /// <summary>Opens a screen beside the others; the same screen class may be open more than once.</summary>
    public T ShowAdditional<T>(params object[]? args) where T : Mediator
    {
        var mediator = Bind<T>(args);
        // Listed before it shows, so a screen that closes itself at once leaves the list again.
        _additionalHuds.Add(mediator);
        try
        {
            mediator.InternalShow();
        }
        catch
        {
            _additionalHuds.Remove(mediator);
            throw;
        }

        return mediator;
    }

    /// <summary>Closes every open additional screen whose mediator is a T, the last opened first.</summary>
    public void HideAdditional<T>() where T : Mediator
    {
        for (var i = _additionalHuds.Count - 1; i >= 0; i--)
        {
            // Hiding one screen may close others, so the index is checked again.
            if (i >= _additionalHuds.Count || _additionalHuds[i] is not T mediator) continue;
            _additionalHuds.RemoveAt(i);
            mediator.InternalHide();
            mediator.Unmediate();
        }
    }

    /// <summary>
    /// Closes this screen, single or additional, and forgets it: a screen that closes itself does it through here, so
    /// that no closed screen, nor what it holds, stays listed until a later close of its class.
    /// </summary>
    public void Hide(Mediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        if (ReferenceEquals(mediator, _openedHud))
        {
            HideSingle();
            return;
        }

        _additionalHuds.Remove(mediator);
        mediator.InternalHide();
        mediator.Unmediate();
    }

    private T Bind<T>(object[]? args) where T : Mediator
    {
        var mediator = (T)Activator.CreateInstance(typeof(T), args)!;
        _injector.Inject(mediator);
        mediator.Mediate(FindView(mediator.ViewType));
        return mediator;
    }

    /// <exception cref="InvalidOperationException">The game view holds no view of that exact class.</exception>
    private BaseHud FindView(Type viewType)
    {
        foreach (var hud in _gameView.AllHuds())
        {
            if (hud.GetType() == viewType) return hud;
        }

        throw new InvalidOperationException($"The game view has no HUD view of class {viewType.FullName}.");
    }
}
