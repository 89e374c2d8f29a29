using Bellhop.Engine.Scene;
using Game.Ads;
using Game.Away;
using Game.Managers;
using Game.States;
using Injection;

namespace Game;

/// <summary>
/// The boot component: on its first frame it creates the frame timer and the root context, installs the long-lived
/// managers and starts the game-state machine; afterwards it drives the timer from the engine's frame hooks.
/// A configuration error stops the boot by propagating out of the frame, so that the host can report it and exit.
/// </summary>
public sealed class GameStartBehaviour : Component
{
    private Timer? _timer;

    /// <summary>The root context; set as the last step of the boot.</summary>
    public Context? Context { get; private set; }

    /// <summary>Restarts the game logic: a new timer, context, managers and state machine; subscribers of the old timer are dropped.</summary>
    public void Reload()
    {
        var context = Context ?? throw new InvalidOperationException("The game has not booted yet.");
        context.Get<GameStateManager>().Dispose();
        context.Dispose();
        Context = null;
        Boot();
    }

    protected override void OnFirstFrame() => Boot();

    protected override void OnFrame() => _timer?.OnFrame();

    protected override void OnAfterFrame() => _timer?.OnPostFrame();

    protected override void OnPhysicsStep() => _timer?.OnPhysicsStep();

    private void Boot()
    {
        var timer = new Timer(World.Services.Clock);
        _timer = timer;
        ApplyEngineSettings();

        var context = new Context();
        context.Install(
            new Injector(context),
            new GameStateManager(),
            new HudManager(),
            new ResourcesManager(),
            new AdsManager(),
            new LoginManager(),
            new TimeAway());
        foreach (var component in SceneObject.Components)
            context.Install(component);
        context.Install(timer);
        context.ApplyInstall();

        context.Get<GameStateManager>().SwitchToState(typeof(GameInitializeState));
        Context = context;
    }

    private void ApplyEngineSettings()
    {
        var settings = World.Services.Settings;
        settings.TargetFrameRate = 60;
        settings.VerticalSync = false;
        settings.RunInBackground = true;
    }
}
