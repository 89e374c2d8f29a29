/*
 * Runs the character preview: Show builds the preview camera, moves the player to its spawn place
 * and fills the list with one slot per configured character. A click on a slot goes to
 * OnSlotClick, which dresses the live player without saving, so the player's model and the saved
 * index can differ while the screen is open. OnSelectButtonClick writes the previewed index to the
 * save, and OnCloseButtonClick puts the saved character back if the two still differ. Hide
 * reverses what Show set up and empties the slots and models shared by the handlers.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;
using Core.UI;
using Game.Config;
using Game.Level.Player;
using Game.Level.Player.States;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>
/// The staff screen. The player is lifted to a preview spot far above the hotel, filmed by a camera of its own into the
/// screen's picture; clicking a slot dresses the player at once, select keeps the choice, closing undoes an unkept one.
/// </summary>
public sealed class PlayersHudMediator : Mediator<PlayersHudView>
{
    /// <summary>
    /// Height on the Y axis, so the preview camera's object stands at (0, 4000, 0).
    /// </summary>
    private const float _rawCameraHeight = 4000.0f;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private GameConfig _config = null!;

    [Inject]
    private ResourcesManager _resourcesManager = null!;

    [Inject]
    private HudManager _hudManager = null!;

    private readonly List<PlayerSlotView> _slots = [];
    /// <summary>
    /// Keyed by the index in the players map; holds the same instances as the slots, so closing can
    /// find the saved character and selecting can update every mark.
    /// </summary>
    private readonly Dictionary<int, PlayerModel> _models = [];
    private RawCameraView? _rawCameraView;
    /// <summary>
    /// Where the player stood before the preview; Hide sends the camera back here.
    /// </summary>
    private Vector3 _positionCached;

    public override void Show()
    {
        _gameView.Light.SceneObject.SetActive(false);
        _gameView.UILight.SceneObject.SetActive(true);
        _gameManager.FirePlayersHudOpen(true);
        // Has to come before the spawn place is read below, since it creates _rawCameraView.
        SetViewFromCamera();

        var player = _gameManager.Player;
        // Taken before the state switch, which is handed the preview spot.
        _positionCached = player.View.Position;
        var spawn = _rawCameraView!.SpawnPlace.Position;
        player.SwitchToState(new PlayerSelectionState(spawn));
        _gameView.CameraController.SetPosition(spawn);

        var world = Ambient.RequireWorld();
        var slotTemplate = _resourcesManager.LoadPlayerSlot();
        var attributeTemplate = _resourcesManager.LoadAttributeSlot();
        foreach (var (index, config) in _config.PlayersMap)
        {
            var slot = world.Instantiate(slotTemplate, _view.PlayersScroll.Content.Transform).GetComponent<PlayerSlotView>()
                ?? throw new InvalidOperationException("The player slot template has no PlayerSlotView.");
            PlayerModel model;
            if (index == player.Model.Index)
            {
                // The player's own model is reused, so the slot, the screen and the player share
                // one instance. OnSlotClick sees equal indexes here and only sets the select
                // button, which is why the screen's model is assigned by hand.
                model = player.Model;
                model.IsSelected = true;
                _view.Model = model;
                OnSlotClick(model);
            }
            else
            {
                model = new PlayerModel(config, _config, _gameManager);
            }

            foreach (var attribute in model.Attributes.Values)
            {
                var attributeSlot = world.Instantiate(attributeTemplate, slot.AttributesScroll.Content.Transform).GetComponent<AttributeSlotView>()
                    ?? throw new InvalidOperationException("The attribute slot template has no AttributeSlotView.");
                attributeSlot.Model = attribute;
            }

            slot.Model = model;
            _slots.Add(slot);
            _models.Add(index, model);
            slot.ON_CLICK += OnSlotClick;
            // Sized after the attribute slots are added, because the height is worked out from the
            // child count.
            slot.AttributesScroll.SetContainerSize();
        }

        _view.PlayersScroll.SetContainerSize();
        _view.CloseButton.Clicked += OnCloseButtonClick;
        _view.SelectButton.Clicked += OnSelectButtonClick;
    }

    public override void Hide()
    {
        _gameView.Light.SceneObject.SetActive(true);
        _gameView.UILight.SceneObject.SetActive(false);
        _gameManager.FirePlayersHudOpen(false);
        _gameManager.Player.SwitchToState<PlayerIdleState>();
        _gameView.CameraController.SetPosition(_positionCached);
        _view.CloseButton.Clicked -= OnCloseButtonClick;
        _view.SelectButton.Clicked -= OnSelectButtonClick;
        foreach (var slot in _slots.ToArray())
        {
            slot.Model = null;
            slot.ON_CLICK -= OnSlotClick;
            slot.SceneObject.Destroy();
        }

        _slots.Clear();
        _models.Clear();
        ReleaseCamera();
    }

    /// <summary>Builds the preview camera above the hotel and shows its square picture in the screen's raw image.</summary>
    public void SetViewFromCamera()
    {
        var world = Ambient.RequireWorld();
        var cameraObject = world.Instantiate(_resourcesManager.LoadRawCameraTemplate());
        _rawCameraView = cameraObject.GetComponent<RawCameraView>()
            ?? throw new InvalidOperationException("The preview camera template has no RawCameraView.");
        cameraObject.Transform.Position = Vector3.UnitY * _rawCameraHeight;
        var camera = _rawCameraView.Camera;
        camera.SceneObject.SetActive(true);
        // Both sides take the window height read at this moment: a height of 1080 gives a 1080 by
        // 1080 picture, matching the fitter's ratio of 1.
        var side = (int)world.Input.WindowSize.Y;
        var texture = new RenderTexture(side, side);
        camera.TargetTexture = texture;
        var raw = _view.RawImage;
        if (raw.GetComponent<AspectRatioFitter>() is { } fitter) fitter.AspectRatio = 1f;
        raw.SceneObject.SetActive(true);
        raw.Texture = texture;
    }

    public void OnSlotClick(PlayerModel model)
    {
        var player = _gameManager.Player;
        // Clicking the character already worn skips the dressing, but the button below is still
        // worked out again.
        if (player.Model.Index != model.Index)
        {
            _view.Model = model;
            player.SetModel(model);
            player.View.Idle(model.Sex, 0);
        }

        // Offered only for an unlocked character that is not the saved one. With 0 saved,
        // previewing an unlocked 2 shows the button, and going back to 0 hides it.
        _view.SelectButton.SceneObject.SetActive(
            model.Index != _gameManager.Model.Player && player.Model.UnlockModel.IsUnlocked);
    }

    public void OnSelectButtonClick()
    {
        var index = _gameManager.Player.Model.Index;
        var saved = _gameManager.Model;
        if (index == saved.Player) return;
        saved.Player = index;
        saved.Save();
        _view.SelectButton.SceneObject.SetActive(false);
        // Clears the old mark and sets the new one in a single pass; PlayerSlotView draws its mark
        // from IsSelected.
        foreach (var model in _models.Values)
        {
            model.IsSelected = model.Index == index;
            model.SetChanged();
        }
    }

    public void OnCloseButtonClick()
    {
        var player = _gameManager.Player;
        var saved = _gameManager.Model.Player;
        // Done before hiding, because Hide empties _models. If the saved index has no entry, the
        // player keeps the previewed character.
        if (player.Model.Index != saved && _models.TryGetValue(saved, out var savedModel)) player.SetModel(savedModel);
        _hudManager.HideAdditional<PlayersHudMediator>();
    }

    // Nothing else holds the preview camera or its picture once the screen is closed.
    private void ReleaseCamera()
    {
        // The picture is detached from the screen and the camera before the camera object is
        // destroyed; clearing the field makes a second call stop at the null check.
        _view.RawImage.Texture = null;
        if (_rawCameraView is null) return;
        _rawCameraView.Camera.TargetTexture = null;
        _rawCameraView.SceneObject.Destroy();
        _rawCameraView = null;
    }
}
