/*
 * Turns each request for a locked-spot notice into a pooled label. The game manager's
 * ON_NOTIFICATION_NEED_LVL event leads to a label taken from the pool, started at the spot's
 * canvas point and watched through its ON_REMOVE event. When its rise ends, the label raises that
 * event and goes back to the pool. Initialize and Dispose must pair up, since the game manager's
 * event would otherwise keep calling this module.
 */
using System.Globalization;
using System.Numerics;
using Game.Level.Core;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Modules.UINotificationModule;

/// <summary>Shows a floating "Reach Level n To Unlock" label over a spot that waits for a higher hotel level.</summary>
public sealed class UINotificationModule : Module<UINotificationModuleView>
{
    private const string _areaUnlockMessage01 = "Reach Level";
    private const string _areaUnlockMessage02 = "To Unlock";
    private const float _areaLockedOffset = 1.5f;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    public UINotificationModule(UINotificationModuleView view)
        : base(view)
    {
    }

    public override void Initialize() => _gameManager.ON_NOTIFICATION_NEED_LVL += OnAreaLockedNotification;

    public override void Dispose()
    {
        // Unsubscribing first means no new label can start; labels still rising then go back
        // without waiting for their ON_REMOVE.
        _gameManager.ON_NOTIFICATION_NEED_LVL -= OnAreaLockedNotification;
        _view.UINotification.ReleaseAllInstances();
    }

    /// <param name="itemPosition">The world position of the locked spot.</param>
    /// <param name="lvl">The hotel level the spot waits for.</param>
    public void OnAreaLockedNotification(Vector3 itemPosition, int lvl)
    {
        var camera = _gameView.CameraController.Camera;
        // The offset is added in world space before projection. For level 5 the text below reads
        // "Reach Level 5 To Unlock".
        var screenPoint = CanvasPoint.FromWorld(camera, itemPosition + new Vector3(0f, _areaLockedOffset, 0f));
        var message = _areaUnlockMessage01 + " " + lvl.ToString(CultureInfo.InvariantCulture) + " " + _areaUnlockMessage02;
        var view = _view.UINotification.Get<UINotificationView>()
            ?? throw new InvalidOperationException($"The notification pool on '{_view.UINotification.SceneObject.Name}' makes no {nameof(UINotificationView)}.");
        view.Initialize(screenPoint, message, lvl);
        view.ON_REMOVE += RemoveNotificationPopup;
    }

    public void RemoveNotificationPopup(UINotificationView view)
    {
        view.ON_REMOVE -= RemoveNotificationPopup;
        _view.UINotification.Release(view);
    }
}
